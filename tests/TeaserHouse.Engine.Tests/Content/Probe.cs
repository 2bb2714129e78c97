using System.Numerics;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Engine.Tests.Content;

public enum ProbeMode { Idle, Busy }

/// <summary>A component with one field of every kind a scene file can set; notes what Awake saw.</summary>
public sealed class Probe : Component
{
    public int count;
    public float speed;
    public string? label;
    public ProbeMode mode;
    public Vector2 offset;
    public Vector3 spot;
    public Color4 tint;
    public SceneNode? target;
    public Image? picture;
    public SceneNode[] nodes = [];
    public List<Probe> probes = new();
    public bool flag { get; set; }
    public int readOnly { get; } = 7;

    public string? SeenInAwake { get; private set; }

    public override void Awake() => SeenInAwake = $"{count}/{target?.Name}/{probes.Count}";
}
