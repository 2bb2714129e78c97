using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace TeaserHouse.Desktop.Rendering;

/// <summary>A quad as it was handed to SpriteBatch.</summary>
public readonly record struct RecordedQuad(Texture2D Texture, SpritePlacement At, Color Tint, Rectangle? Source);
