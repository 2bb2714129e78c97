namespace TeaserHouse.Engine.Skeletal;

/// <summary>A skeleton file that cannot be used; each problem names the file and the item at fault.</summary>
public sealed class SkeletonFormatException : Exception
{
    public SkeletonFormatException(string file, IReadOnlyList<string> problems)
        : base(string.Join(Environment.NewLine, problems))
    {
        File = file;
        Problems = problems;
    }

    public string File { get; }
    public IReadOnlyList<string> Problems { get; }
}
