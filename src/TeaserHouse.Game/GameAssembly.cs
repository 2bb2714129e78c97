namespace TeaserHouse.Game; internal static class GameAssembly { }
