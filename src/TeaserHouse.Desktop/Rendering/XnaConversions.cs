using TeaserHouse.Engine.Scene;
using Xna = Microsoft.Xna.Framework;

namespace TeaserHouse.Desktop.Rendering;

/// <summary>Between the engine's System.Numerics and colour types and MonoGame's.</summary>
public static class XnaConversions
{
    public static Xna.Vector2 ToXna(this System.Numerics.Vector2 v) => new(v.X, v.Y);

    /// <summary>A straight-alpha colour as the premultiplied tint SpriteBatch expects.</summary>
    public static Xna.Color ToPremultiplied(this Color4 c, float rgbFactor = 1f)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Xna.Color(Math.Clamp(c.R * rgbFactor, 0, 1) * a, Math.Clamp(c.G * rgbFactor, 0, 1) * a, Math.Clamp(c.B * rgbFactor, 0, 1) * a, a);
    }

    /// <summary>White at the colour's alpha: for textures that carry their own colours.</summary>
    public static Xna.Color AlphaOnly(float alpha)
    {
        var a = Math.Clamp(alpha, 0f, 1f);
        return new Xna.Color(a, a, a, a);
    }
}
