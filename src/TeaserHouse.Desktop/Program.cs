namespace TeaserHouse.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        return TeaserHouse.Desktop.Windowing.InterimCommandLine.Run(args);
    }
}
