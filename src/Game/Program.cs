namespace Bonkfall.Game;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("bonkfall: the host is not built yet");
        return 0;
    }
}
