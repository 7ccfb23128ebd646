/// <summary>
/// Passes once the test assembly builds and loads; it asserts nothing.
/// </summary>
public class Placeholder { [Fact] public void Builds() { } }
