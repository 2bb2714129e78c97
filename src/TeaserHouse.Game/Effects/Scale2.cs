/*
 * Sets the base pulse to 0.3 and a scale of 1.2, and registers itself as the world's single
 * instance in Awake.
 */
using System.Numerics;
using TeaserHouse.Engine.Core;

namespace TeaserHouse.Game.Effects;

/// <summary>The win popup's pulse.</summary>
public sealed class Scale2 : ScalePulse
{
    public static Scale2? ins { get => World.Current.Singleton<Scale2>(); set => World.Current.SetSingleton(value); }

    public Scale2() : base(0.3f, new Vector3(1.2f, 1.2f, 1.2f)) { }

    public override void Awake() => ins = this;
}
