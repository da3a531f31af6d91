namespace Pellmoor.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: pellmoor sim SCRIPT");
        return 2;
    }
}
