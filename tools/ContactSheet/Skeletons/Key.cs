namespace TeaserHouse.Tools.ContactSheet.Skeletons;

/// <summary>A value at a time; the curve eases the stretch from this key to the next.</summary>
internal sealed record Key<T>(float Time, T Value, string Curve);
