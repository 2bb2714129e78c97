namespace TeaserHouse.Tools.ContactSheet.Skeletons;

/// <summary>A skeleton file that cannot be used, with a message that says where and why.</summary>
internal sealed class SkeletonFormatException(string message) : Exception(message);
