namespace Game;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("The client is not assembled yet.");
        return 0;
    }
}
