namespace TeaserHouse.Engine.Scene;

/// <summary>An axis-aligned rectangle in world units, x and y at its bottom-left corner.</summary>
public readonly record struct WorldRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;

    /// <summary>Strict overlap: rectangles that only touch along an edge do not overlap.</summary>
    public bool Overlaps(WorldRect other) =>
        other.X < X + Width && X < other.X + other.Width &&
        other.Y < Y + Height && Y < other.Y + other.Height;

    public bool Contains(float x, float y) => x >= X && x <= XMax && y >= Y && y <= YMax;
}
