using System.Numerics;
using TeaserHouse.Engine.Core;

namespace TeaserHouse.Game.Effects;

/// <summary>A slower pulse the scene can put on any button.</summary>
public sealed class ScaleBTNLOOP : ScalePulse
{
    public static ScaleBTNLOOP? ins { get => World.Current.Singleton<ScaleBTNLOOP>(); set => World.Current.SetSingleton(value); }

    public ScaleBTNLOOP() : base(1f, new Vector3(1.1f, 1.1f, 1.1f)) { }

    public override void Awake() => ins = this;
}
