namespace TeaserHouse.Tools.ContactSheet;

/// <summary>A problem the person running the tool can fix; shown as a message, never as a stack trace.</summary>
internal sealed class UsageException(string message) : Exception(message);
