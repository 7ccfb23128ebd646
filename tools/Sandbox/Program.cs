namespace Sandbox;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("The Sandbox is not assembled yet.");
        return 0;
    }
}
