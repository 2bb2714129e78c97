namespace TeaserHouse.Tools.ContactSheet.Figures;

/// <summary>One whole figure to assemble: a skeleton posed at a moment of an animation (null: setup pose).</summary>
internal sealed record FigureRequest(string Output, string Skeleton, string? Animation, float Time);
