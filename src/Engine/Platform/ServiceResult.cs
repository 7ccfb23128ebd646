/*
 * Carries a service's status and message; the default ServiceStatus is NotAvailable, so an unset
 * status does not read as success.
 */
namespace Engine.Platform;

public enum ServiceStatus
{
    NotAvailable,
    Success,
    Failed,
    Cancelled,
}

/// <summary>The answer of a platform service call.</summary>
public sealed record ServiceResult(ServiceStatus Status, string Message = "")
{
    public static readonly ServiceResult NotAvailable = new(ServiceStatus.NotAvailable, "not available");

    public bool IsSuccess => Status == ServiceStatus.Success;
}
