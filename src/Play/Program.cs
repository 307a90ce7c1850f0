namespace RoomEscape.Play;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: RoomEscape.Play FILE.play...");
        return args.Length == 0 ? 2 : 0;
    }
}
