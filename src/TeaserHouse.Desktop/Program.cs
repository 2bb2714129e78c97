namespace TeaserHouse.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Teaser House");
        return 0;
    }
}
