namespace Client.Login;

/// <summary>The connect server's answer to a deep-link or install-referrer report.</summary>
public sealed record MetricResultData(bool status, bool open_shop, string coupon);
