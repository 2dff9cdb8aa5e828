namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("The window program is not wired yet.");
        return 0;
    }
}
