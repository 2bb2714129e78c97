/*
 * Sizes the orthographic camera from UnitsSize and derives the view's width, height and nine
 * anchor points from it. Awake takes the world's camera, publishes the instance and calculates
 * once. The properties return stored results, so ComputeResolution must be called again after the
 * camera moves or the aspect changes.
 */
using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Game.Shell;

public enum Constraint { Portrait, Landscape }

/// <summary>Fits the camera's visible span to the screen once, and offers the nine anchor points of the view.</summary>
public sealed class CameraArchor : Component
{
    public static CameraArchor? Instance { get => World.Current.Singleton<CameraArchor>(); set => World.Current.SetSingleton(value); }

    public float UnitsSize = 1;
    public Constraint constraint = Constraint.Portrait;
    public Camera2D? camera;

    private float _width, _height;
    private Vector3 _bl, _bc, _br, _ml, _mc, _mr, _tl, _tc, _tr;

    public float Width => _width;
    public float Height => _height;
    public Vector3 BottomLeft => _bl;
    public Vector3 BottomCenter => _bc;
    public Vector3 BottomRight => _br;
    public Vector3 MiddleLeft => _ml;
    public Vector3 MiddleCenter => _mc;
    public Vector3 MiddleRight => _mr;
    public Vector3 TopLeft => _tl;
    public Vector3 TopCenter => _tc;
    public Vector3 TopRight => _tr;

    public override void Awake()
    {
        camera = World.Camera;
        Instance = this;
        ComputeResolution();
    }

    public void ComputeResolution()
    {
        var cam = camera ?? World.Camera;
        var a = cam.Aspect;
        // Portrait fixes the visible height, Landscape the width. With UnitsSize 10 and aspect 2,
        // Landscape gives s = 5, so the height is 5 and the width 10.
        var s = constraint == Constraint.Portrait ? UnitsSize : UnitsSize / a;
        cam.OrthographicSize = s * 0.5f;
        _height = 2 * cam.OrthographicSize;
        _width = _height * a;
        var (x, y) = (cam.Position.X, cam.Position.Y);
        var (w, h) = (_width / 2, _height / 2);
        // Anchors are centred on the camera's x and y but lie at z 0, whatever the camera's depth.
        _bl = new(x - w, y - h, 0); _bc = new(x, y - h, 0); _br = new(x + w, y - h, 0);
        _ml = new(x - w, y, 0); _mc = new(x, y, 0); _mr = new(x + w, y, 0);
        _tl = new(x - w, y + h, 0); _tc = new(x, y + h, 0); _tr = new(x + w, y + h, 0);
    }
}
