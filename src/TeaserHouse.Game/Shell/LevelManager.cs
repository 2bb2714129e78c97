using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Game.Shell;

/// <summary>The level list's buttons and their marks: the level picture "icon" and the completion mark "ads2".</summary>
public sealed class LevelManager : Component
{
    public static LevelManager? ins { get => World.Current.Singleton<LevelManager>(); set => World.Current.SetSingleton(value); }

    public Button?[] btnLevel = new Button?[LevelTable.Count];
    public ScrollView? scrollView;

    public override void Awake() => ins = this;

    public override void Start()
    {
        // Each button opens the level at its place in the list.
        for (var i = 0; i < btnLevel.Length; i++)
        {
            var position = i + 1;
            btnLevel[i]?.onClick.AddListener(() => UiController.ins?.PlayLevel(position));
        }
    }

    public override void OnDestroy()
    {
        if (ins == this) ins = null;
    }

    public void chidrenImg()
    {
        foreach (var b in btnLevel)
        {
            if (b == null) continue;
            foreach (var img in ImagesBelow(b.Node))
            {
                if (img.Node.Name == "icon") img.Node.SetActive(true);
                else if (img.Node.Name == "ads2") img.Node.SetActive(false);
            }
        }
    }

    public void chidrenImg22(int id) => ShowNamed(id, "icon");

    public void chidrenImg33(int id)
    {
        if (id - 1 < btnLevel.Length) ShowNamed(id, "ads2");
    }

    private void ShowNamed(int id, string name)
    {
        if (id < 1 || id > btnLevel.Length || btnLevel[id - 1] is not { } b) return;
        foreach (var img in ImagesBelow(b.Node))
            if (img.Node.Name == name) img.Node.SetActive(true);
    }

    /// <summary>Images anywhere below a button, hidden ones too, never on the button's own object.</summary>
    private static IEnumerable<Image> ImagesBelow(SceneNode button) =>
        button.SelfAndDescendants().Where(n => n != button).Select(n => n.GetComponent<Image>()).OfType<Image>();
}
