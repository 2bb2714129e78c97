/*
 * Builds a fixed scene tree under a world's root: a stretched backdrop, a title, a house picture
 * and a panel holding one text line per greeting. Build creates each node through Node, which
 * attaches it to its parent straight away, and then sets its position, size and components. The
 * greeting lines are spaced by LineY in canvas coordinates and converted to the panel's own.
 */
using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Desktop.Sample;

/// <summary>
/// The sample scene (a house and a greeting in each of the nine languages), built in code the way
/// content/scenes/sample.json describes it, for the window's first screen, the benchmark and tests.
/// </summary>
public static class SampleScene
{
    public const string RootName = "sample";
    public const string HousePicture = "shell/sample/house";
    public const string BackdropPicture = "shell/sample/backdrop";
    public const string PanelPicture = "shell/sample/panel";

    public static readonly Vector2 HousePosition = new(0, 400);
    /// <summary>
    /// The first greeting is centred at -70 and each next one is 96 lower, so the ninth sits at -70
    /// - 8 * 96 = -838.
    /// </summary>
    public const float FirstLineY = -70;
    public const float LineSpacing = 96;

    /// <summary>The greetings in the order of the game's language list.</summary>
    public static readonly (string Language, string Text)[] Greetings =
    {
        ("ar", "مرحبًا بك في Teaser House"),
        ("zh", "欢迎来到 Teaser House！"),
        ("en", "Welcome to Teaser House!"),
        ("fr", "Bienvenue dans Teaser House\u202F!"),
        ("id", "Selamat datang di Teaser House!"),
        ("ja", "Teaser House へようこそ！"),
        ("pt", "Bem-vindo à Teaser House!"),
        ("es", "¡Bienvenido a Teaser House!"),
        ("vi", "Chào mừng bạn đến với Teaser House!"),
    };

    public static readonly Color4 TextColour = Color4.Parse("#4a2a17");

    /// <summary>
    /// Adds to the world on each call without looking for an earlier sample, and returns the new
    /// root so the caller can find or remove it.
    /// </summary>
    public static SceneNode Build(World world)
    {
        var root = Node(RootName, world.Root);
        Stretch(root);
        var backdrop = Node("backdrop", root);
        Stretch(backdrop);
        backdrop.AddComponent<Image>().sprite = BackdropPicture;
        // The backdrop and the panel are decoration and give up being raycast targets; the house
        // image keeps its default.
        backdrop.GetComponent<Image>()!.raycastTarget = false;

        var title = Node("title", root);
        title.AnchoredPosition = new Vector2(0, 830);
        title.SizeDelta = new Vector2(900, 150);
        var titleText = title.AddComponent<TeaserHouse.Engine.Ui.Text>();
        titleText.text = "Teaser House";
        titleText.fontSize = 120;
        titleText.bold = true;
        titleText.color = Color4.Parse("#fff6e0");
        titleText.outline = Color4.Parse("#3b2418");

        var house = Node("house", root);
        house.AnchoredPosition = HousePosition;
        var houseImage = house.AddComponent<Image>();
        houseImage.sprite = HousePicture;
        // The sprite is assigned before this call so that the native size can come from it. The
        // world is entered for the duration of the call.
        using (world.Enter()) houseImage.SetNativeSize();

        var panel = Node("greetings", root);
        panel.AnchoredPosition = new Vector2(0, -480);
        // Must hold all greetings: nine lines at a spacing of 96 span 8 * 96 + 86 = 854 of the 940
        // units of height. Adding a language means checking this again.
        panel.SizeDelta = new Vector2(1000, 940);
        var panelImage = panel.AddComponent<Image>();
        panelImage.sprite = PanelPicture;
        panelImage.raycastTarget = false;

        for (var i = 0; i < Greetings.Length; i++)
        {
            var (language, text) = Greetings[i];
            var line = Node($"greeting_{language}", panel);
            // LineY is a canvas position while the line is placed relative to its panel, so the
            // panel's y is subtracted: -70 - (-480) = 410 for the first line.
            line.AnchoredPosition = new Vector2(0, LineY(i) - panel.AnchoredPosition.Y);
            // A height of 86 within the spacing of 96 leaves 10 units between neighbouring lines.
            line.SizeDelta = new Vector2(900, 86);
            var t = line.AddComponent<TeaserHouse.Engine.Ui.Text>();
            t.text = text;
            t.fontSize = 60;
            t.color = TextColour;
        }
        return root;
    }

    /// <summary>Canvas y of the centre of greeting line i.</summary>
    public static float LineY(int i) => FirstLineY - i * LineSpacing;

    private static SceneNode Node(string name, SceneNode parent)
    {
        var n = new SceneNode(name);
        n.SetParent(parent);
        return n;
    }

    private static void Stretch(SceneNode n)
    {
        // Anchors on the parent's opposite corners with no size difference make the node follow
        // the parent's whole rectangle.
        n.AnchorMin = Vector2.Zero;
        n.AnchorMax = Vector2.One;
        n.SizeDelta = Vector2.Zero;
    }
}
