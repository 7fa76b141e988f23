namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Whereabouts: the window and the game are not built yet.");
        return 0;
    }
}
