/*
 * Gives a test one running World with the game's controllers, popups and a simulated ad network,
 * and keeps handles to the parts it needs. The constructor registers the services, lets each Build
 * method make one area and wire it into the controllers, then attaches the tree and runs one
 * frame. After that, simulated time moves only through Step and Run, or helpers built on Run such
 * as LoadAd and WatchAd. The helpers that call game code directly enter the world for the length
 * of the call.
 */
using System.Numerics;
using TeaserHouse.Engine.Audio;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Localization;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Audio;
using TeaserHouse.Game.Hints;
using TeaserHouse.Game.Language;
using TeaserHouse.Game.Services;
using TeaserHouse.Engine.Hosting;
using TeaserHouse.Game.Services.Ads;
using TeaserHouse.Game.Services.Analytics;
using TeaserHouse.Game.Shell;
using TeaserHouse.Game.SpinWheel;

namespace TeaserHouse.Game.Tests.Services;

/// <summary>
/// The shell's controllers with the hint popup, the bar's hint controls, the ad coordinator on a
/// fast simulated network, the sponsored panel, the wheel and the guides: a small stand-in for the
/// authored scene, built detached and attached at once so every field is set before Awake.
/// </summary>
internal sealed class MetaScene : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// A test that needs stored state, a region or real content passes it here, because the World
    /// takes these options once, at its creation.
    /// </summary>
    public MetaScene(AdFill fill = AdFill.Ready, string? preferenceFile = null, string? region = null, int seed = 7,
        Action<MetaScene>? beforeAttach = null, string? contentRoot = null)
    {
        Audio = new RecordingAudioBackend();
        World = new World(new WorldOptions
        {
            Seed = seed, PreferenceFile = preferenceFile, Region = region, AudioBackend = Audio, ContentRoot = contentRoot,
        });
        // The world stays entered until the constructor returns, so the Build methods, the
        // callback and the first frame all run inside it.
        using var _ = World.Enter();
        // LoadAd and WatchAd work out their waits from these two durations, so changing them here
        // keeps the helpers in step.
        Network = new SimulatedAdNetwork(World, fill) { LoadSeconds = 0.5f, WatchSeconds = 3f };
        // Both services are registered before the tree is attached, so they are in place when the
        // components wake.
        World.Services.Register<IRewardedAdNetwork>(Network);
        Analytics = AnalyticsRecorder.InMemory();
        World.Services.Register<IAnalyticsService>(Analytics);

        Root = new SceneNode("Game") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        var controllers = Node("GameControllers", Root);
        Gm = controllers.AddComponent<GameManager>();
        Ui = controllers.AddComponent<UiController>();
        Ads = controllers.AddComponent<AdsScript>();
        HintG = controllers.AddComponent<HintG>();
        AudioManager = controllers.AddComponent<AudioManager>();
        AudioManager.ClickSFX = Node("ClickSFX", controllers).AddComponent<AudioSource>();

        BuildHome();
        BuildBar();
        BuildHintPopup();
        BuildGuides();
        BuildSpin();
        BuildSettings();
        BuildAds();
        // The callback sees the complete tree while it is still detached. A test can add nodes or
        // register services here and have them take part in the first frame, as the remote
        // configuration tests do.
        beforeAttach?.Invoke(this);
        World.Root.AddChild(Root);
        // One frame runs before the constructor returns, so a test starts from a scene that has
        // already been through its first update.
        Step();
    }

    public World World { get; }
    public RecordingAudioBackend Audio { get; }
    public SimulatedAdNetwork Network { get; }
    public AnalyticsRecorder Analytics { get; }
    public SceneNode Root { get; }
    public GameManager Gm { get; }
    public UiController Ui { get; }
    public AdsScript Ads { get; }
    public HintG HintG { get; }
    public AudioManager AudioManager { get; }
    /// <summary>
    /// The Build methods fill this and the other privately set properties. They are null only while
    /// the constructor is still building, and are all set by the time beforeAttach is called.
    /// </summary>
    public HingGameCon HintText { get; private set; } = null!;
    public PlayUI Bar { get; private set; } = null!;
    public Button AdHintControl { get; private set; } = null!;
    public Button CountedHintControl { get; private set; } = null!;
    public Text BarCount { get; private set; } = null!;
    public SceneNode Notices { get; private set; } = null!;
    public SceneNode ShortageNotice { get; private set; } = null!;
    public SceneNode AdNotice { get; private set; } = null!;
    public SponsoredAdPanel Panel { get; private set; } = null!;
    public HowPlay3 Guide1 { get; private set; } = null!;
    public HowPlay2 Guide2 { get; private set; } = null!;
    public SceneNode Guide1Panel { get; private set; } = null!;
    public Spin Wheel { get; private set; } = null!;
    public SpinPopup WheelPopup { get; private set; } = null!;
    public Button SpinButton { get; private set; } = null!;
    public LocalSelector Selector { get; private set; } = null!;
    public Setting Settings { get; private set; } = null!;
    public ScrollView LevelScroll { get; private set; } = null!;
    /// <summary>
    /// BuildSettings copies this list into the selector's array, so a mark added later would not
    /// reach the selector.
    /// </summary>
    public List<Image> Marks { get; } = new();

    /// <summary>
    /// Leaving out the size gives 100 by 100, and leaving out the position gives zero. The active
    /// flag is set before the node joins its parent, so an inactive node is not active in the tree
    /// even for a moment.
    /// </summary>
    public static SceneNode Node(string name, SceneNode parent, Vector2 pos = default, Vector2? size = null, bool active = true)
    {
        var n = new SceneNode(name) { AnchoredPosition = pos, SizeDelta = size ?? new Vector2(100, 100) };
        n.SetActive(active);
        parent.AddChild(n);
        return n;
    }

    private void BuildHome()
    {
        var home = Node("Home", Root, size: new(1080, 1920));
        Ui.Home = home;
        Ui.diamo = Node("diamo", home).AddComponent<Text>();
        Ui.hintTXT = Node("hintTXT", home).AddComponent<Text>();
        // The manager is added before its scroll view exists. That works only because the tree is
        // still detached; in a live tree it could wake without the view.
        var manager = home.AddComponent<LevelManager>();
        LevelScroll = Node("scrollView", home).AddComponent<ScrollView>();
        manager.scrollView = LevelScroll;
        // Closed popups are inactive and also moved 3000 units away, beyond the 1080 by 1920
        // layout. HintPopupOpen relies on the open position being zero.
        Ui.PopupWin = Node("PopupWin", Root, new(0, -3000), active: false);
        Ui.PopupOver = Node("PopupOver", Root, new(0, -3000), active: false);
    }

    private void BuildBar()
    {
        var bar = Node("PopupPlay", Root, new(0, 3000), new(1080, 1920), active: false);
        Ui.PopupPlay = bar;
        Bar = bar.AddComponent<PlayUI>();
        // Both hint buttons occupy the same spot, (290, 880), so a position alone does not tell
        // them apart. Tests reach each one through its own property.
        AdHintControl = Node("btHint1_reward", bar, new(290, 880)).AddComponent<Button>();
        CountedHintControl = Node("btHint2_number", bar, new(290, 880)).AddComponent<Button>();
        BarCount = Node("hinttttttt", CountedHintControl.Node).AddComponent<Text>();
        // The scene binds these with ClickBindings.
        CountedHintControl.onClick.AddListener(() => Ui.btHint2_number());
        AdHintControl.onClick.AddListener(() => Ui.btHint1_reward());
        Bar.hint1 = AdHintControl;
        Bar.hint2 = CountedHintControl;
        Bar.hinttttttt = BarCount;
    }

    private void BuildHintPopup()
    {
        var popup = Node("PopupHint", Root, new(0, -3000), new(1080, 1920), active: false);
        Ui.PopupHint = popup;
        Ui.bgHint = Node("bgHint", popup, size: new(1080, 1920)).AddComponent<Image>();
        Ui.obhint = Node("obhint", popup);
        // The popup starts with the hint1 picture active and hint2 inactive, though neither shows
        // while the popup itself is inactive.
        Ui.hint1 = Node("hint1", Ui.obhint).AddComponent<Image>();
        var line = Node("hintText", Ui.hint1.Node);
        line.AddComponent<Text>();
        var localized = line.AddComponent<LocalizedText>();
        // The line gets only its table here; this fixture gives it no key.
        localized.table = "Levels";
        HintText = Ui.hint1.Node.AddComponent<HingGameCon>();
        HintText.localizedLine = localized;
        Ui.hint2 = Node("hint2", Ui.obhint, active: false).AddComponent<Image>();
        ShortageNotice = Node("notEnoughNotice", popup, active: false);
        Ui.notice = ShortageNotice;
    }

    /// <summary>
    /// Both guides and their hands start inactive, so neither guide is on screen until game code
    /// turns it on. Each guide uses its own panel as parentCanvas.
    /// </summary>
    private void BuildGuides()
    {
        var how3p = Node("how3p", Root, size: new(1080, 1920), active: false);
        var how2p = Node("how2p", Root, size: new(1080, 1920), active: false);
        Ui.how3p = how3p;
        Ui.how2p = how2p;
        Guide1 = how3p.AddComponent<HowPlay3>();
        Guide1.hand = Node("hand", how3p, active: false);
        Guide1.parentCanvas = how3p;
        Guide1Panel = Node("HPL", how3p, active: false);
        Guide1.HPL = Guide1Panel;
        Guide2 = how2p.AddComponent<HowPlay2>();
        Guide2.hand = Node("hand", how2p, active: false);
        Guide2.parentCanvas = how2p;
    }

    private void BuildSpin()
    {
        // The start position comes from SpinPopup.Parked instead of a literal offset, so the
        // fixture follows the game if that value changes.
        var popup = Node("spinPopup", Root, SpinPopup.Parked, new(1080, 1920), active: false);
        WheelPopup = popup.AddComponent<SpinPopup>();
        WheelPopup.spinPopup = popup;
        WheelPopup.bgvongquay = Node("bgvongquay", popup);
        WheelPopup.vongquay = Node("vongquay", popup);
        WheelPopup.btvongquay = Node("btvongquay", popup);
        SpinButton = Node("btvongquay111", WheelPopup.btvongquay).AddComponent<Button>();
        SpinButton.Node.AddComponent<Image>();
        // The popup and the wheel below hold the same button object, so a change either of them
        // makes to it is seen by both.
        WheelPopup.btvongquay111 = SpinButton;
        WheelPopup.spinLabel = Node("spinLabel", SpinButton.Node).AddComponent<Text>();
        WheelPopup.closecongquay = Node("closecongquay", popup);
        SpinButton.onClick.AddListener(() => Ui.RWSpin());
        Wheel = WheelPopup.vongquay.AddComponent<Spin>();
        Wheel.bt_Spin = SpinButton;
        Wheel.spin = Node("spin", WheelPopup.vongquay);
        Wheel.spin1 = Node("spin1", WheelPopup.vongquay).AddComponent<Image>();
        Wheel.pop1 = Node("pop1", popup, active: false);
        Wheel._BG = Node("_BG", popup).AddComponent<Image>();
        Wheel.ig1 = Node("ig1", Wheel.pop1).AddComponent<Image>();
        Wheel.ig2 = Node("ig2", Wheel.pop1).AddComponent<Image>();
        Wheel.ig3 = Node("ig3", Wheel.pop1).AddComponent<Image>();
        Wheel.txt1 = Node("txt1", Wheel.pop1).AddComponent<Text>();
        Wheel.txt2 = Node("txt2", WheelPopup.vongquay, active: false).AddComponent<Text>();
    }

    private void BuildSettings()
    {
        var popup = Node("PopupSetting", Root, new(0, -3000), new(1080, 1920), active: false);
        Ui.PopupSetting = popup;
        Settings = popup.AddComponent<Setting>();
        Settings._BG1 = Node("_BG1", popup).AddComponent<Image>();
        Settings._pop1 = Node("_pop1", popup);
        Settings._BG2 = Node("_BG2", popup).AddComponent<Image>();
        Settings._pop2 = Node("_pop2", popup);
        Selector = popup.AddComponent<LocalSelector>();
        Selector.ui = Ui;
        // The marks are made in index order and handed over in that order, so Marks[i] and the
        // selector's entry i are the same image.
        for (var i = 0; i < 9; i++) Marks.Add(Node($"mark{i}", Settings._pop2).AddComponent<Image>());
        Selector._selcet = Marks.ToArray();
    }

    private void BuildAds()
    {
        var layer = Node("AdLayer", Root, size: new(1080, 1920));
        Notices = Node("notices", layer, size: new(1080, 1920));
        // The template sits beside Notices and not under it, so a search for live copies under
        // Notices does not count the template itself.
        AdNotice = Node("adNotice", layer, active: false);
        Ads.noticeTemplate = AdNotice;
        Ads.noticeParent = Notices;
        // The controller and the ad coordinator share one parent for notices, so tests need to
        // look in only one place.
        Ui.parentCanvas = Notices;
        var panelNode = Node("SponsoredAd", layer, size: new(1080, 1920), active: false);
        Panel = panelNode.AddComponent<SponsoredAdPanel>();
        Panel.countdownText = Node("countdown", panelNode).AddComponent<Text>();
        Panel.rewardText = Node("rewardEarned", panelNode, active: false).AddComponent<Text>();
        Panel.closeButton = Node("closeAd", panelNode).AddComponent<Button>();
    }

    public void Step(float dt = Frame) => World.Step(dt);

    public void Run(float seconds)
    {
        // A part of a frame counts as a whole one: 0.51 s is about 30.6 frames and runs 31. The
        // small subtraction absorbs float error, so 0.5 s gives 30 frames even if the quotient
        // comes out slightly above 30. Zero seconds runs no frame.
        var frames = (int)Math.Ceiling(seconds / Frame - 1e-4);
        for (var i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>Enters a level as the start sequence leaves it: recorded position, bar shown and filled.</summary>
    public void EnterLevel(int position)
    {
        using var _ = World.Enter();
        Gm.resetData();
        Ui.pastSimple = Ui.idLevel = position;
        // Positions count from one, while idlevel2 and the argument of conTent count from zero:
        // EnterLevel(3) sets idLevel and pastSimple to 3 and idlevel2 to 2.
        Ui.idlevel2 = position - 1;
        Ui.inGame();
        Bar.conTent(position - 1);
    }

    /// <summary>Loads an advertisement and waits until it is ready.</summary>
    public void LoadAd()
    {
        // The world is left again before time runs. With a load time of 0.5 s the wait is 0.6 s,
        // which leaves a margin of a few frames.
        using (World.Enter()) Ads.LoadRewardedAd();
        Run(Network.LoadSeconds + 0.1f);
    }

    /// <summary>Watches the advertisement on screen to its end and lets the panel close.</summary>
    public void WatchAd() => Run(Network.WatchSeconds + Panel.closeAfterReward + 0.2f);

    /// <summary>
    /// The button's handler is called directly, without a pointer position, so overlapping or
    /// parked controls do not affect which button gets the click.
    /// </summary>
    public void Click(Button b)
    {
        using var _ = World.Enter();
        b.OnPointerClick(new TeaserHouse.Engine.Input.PointerEventData());
    }

    /// <summary>
    /// The count lives both in the preferences and in numberDia2. Both are set before ShowPurse is
    /// called, or the stored and the running value would disagree. SetDiamonds does the same with
    /// numberDia.
    /// </summary>
    public void SetHints(int n)
    {
        using var _ = World.Enter();
        World.Prefs.SetInt(PrefKeys.Hints, n);
        Ui.numberDia2 = n;
        Ui.ShowPurse();
    }

    public void SetDiamonds(int n)
    {
        using var _ = World.Enter();
        World.Prefs.SetInt(PrefKeys.Diamonds, n);
        Ui.numberDia = n;
        Ui.ShowPurse();
    }

    /// <summary>
    /// These read the preferences and not the controller's fields, so a test sees what the game has
    /// actually stored.
    /// </summary>
    public int StoredHints => World.Prefs.GetInt(PrefKeys.Hints);
    public int StoredDiamonds => World.Prefs.GetInt(PrefKeys.Diamonds);

    /// <summary>
    /// Being active is not enough: the popup must also be exactly at zero, so this is false while
    /// it is still on its way in or out.
    /// </summary>
    public bool HintPopupOpen => Ui.PopupHint!.ActiveSelf && Ui.PopupHint.AnchoredPosition == Vector2.Zero;

    /// <summary>
    /// Destroyed nodes are left out in case the parent still lists them. The result is a snapshot
    /// that later frames do not change.
    /// </summary>
    public List<SceneNode> LiveCopiesUnder(SceneNode parent, string name) =>
        parent.Children.Where(c => c.Name == name && !c.IsDestroyed).ToList();

    public IDisposable Enter() => World.Enter();

    public void Dispose() => World.Dispose();
}
