/*
 * Spins the prize wheel and pays what it stops on. RotateZ1 starts Turn, which takes a random
 * angle, has SpinAward.Aim choose the target and clicks along the way. RollBack then settles the
 * wheel, and Award reads the resting angle, adds the prize to the stored balance and schedules the
 * popup. ClosePop hides that popup and hands over to SpinPopup. Turn must run before RollBack,
 * because it sets the rollbackRotationZ that RollBack moves to.
 */
using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Randomness;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Tweening;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Audio;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.SpinWheel;

/// <summary>The prize wheel: the paid spin with its ticking and settle, the award, and the prize popup.</summary>
public sealed class Spin : Component
{
    public static Spin? ins { get => World.Current.Singleton<Spin>(); set => World.Current.SetSingleton(value); }

    /// <summary>Settle-back of the wheel after the main turn, in degrees.</summary>
    public const float Settle = 8f;

    public SceneNode? spin;
    public Button? bt_Spin;
    public Image? spin1;
    public Image? _BG;
    public float endValue = -720f, duration = 6.8f;
    public GameRandom? random;
    public Image? ig1, ig2, ig3;
    public Text? txt1, txt2;
    public SceneNode? pop1;

    /// <summary>The line under the prize ("no luck" when the wheel gave nothing).</summary>
    public Text? prizeLine;

    /// <summary>
    /// Working angles of the current turn, all set by Turn: where it starts counting from, where
    /// the last click was, and where the wheel comes to rest.
    /// </summary>
    public float currentRotationZ, lastLoggedRotation, rollbackRotationZ;

    /// <summary>The prize of the last spin, once it is known.</summary>
    public SpinPrize? LastPrize { get; private set; }

    public override void Awake()
    {
        ins = this;
        random = World.Random.CreateGenerator();
        foreach (var g in new Graphic?[] { _BG, ig1, ig2, ig3, txt1 }) g?.Node.SetActive(false);
        txt2?.Node.SetActive(true);
        bt_Spin?.onClick.AddListener(DecorativeTurn);
    }

    public override void OnDestroy()
    {
        if (ins == this) ins = null;
    }

    /// <summary>
    /// Turns the node in spin, not the spin1 wheel whose angle decides the prize.
    /// </summary>
    private void DecorativeTurn() => spin?.LocalRotateTo(endValue, duration, RotateMode.WholeDifference).SetEase(Ease.Linear);

    /// <summary>The paid spin, run when the advertisement's reward comes.</summary>
    public void RotateZ1()
    {
        if (bt_Spin != null) bt_Spin.interactable = false;
        // The limit is 325, below the band edge at 335, because the wheel settles 8 degrees above
        // the aimed angle. A prediction of 330 would rest at 338, in the no-prize band, so Aim
        // adds half a turn and it rests at 158.
        Turn(Settle, 325, () => RollBack(Award));
    }

    /// <summary>A spin without a prize, for scene events.</summary>
    public void RotateZ12() => Turn(0, 332, () => spin1?.Node.LocalRotateTo(rollbackRotationZ - 20, 1f).SetEase(Ease.InOutQuad));

    /// <summary>
    /// Without a wheel it returns at once and the follow-up never runs, so nothing is awarded.
    /// </summary>
    private void Turn(float offset, float upperShiftFrom, Action then)
    {
        if (spin1 == null) return;
        var wheel = spin1.Node;
        var r = (random ?? World.Random.CreateGenerator()).Range(1, 361);
        // The offset is taken off here and added back for the rest angle. From angle 0 with r =
        // 100, start is -8, the target -3708 and the rest angle -3700, which equals 260 and pays
        // 50 diamonds.
        var start = wheel.LocalEulerAngles.Z - offset;
        currentRotationZ = start;
        var (target, _) = SpinAward.Aim(start, r, upperShiftFrom);
        rollbackRotationZ = target + offset;
        lastLoggedRotation = start;
        var main = wheel.LocalRotateTo(target, 6f, RotateMode.WholeDifference).SetEase(Ease.OutCubic);
        main.OnUpdate(() =>
        {
            var z = wheel.LocalEulerAngles.Z;
            // The last angle moves only when a click sounds, so small steps add up to 45 degrees.
            // As OutCubic slows down, the clicks spread out.
            if (Math.Abs(z - lastLoggedRotation) < 45) return;
            Tick();
            lastLoggedRotation = z;
        });
        main.OnStepComplete(() =>
        {
            // Compares whole turns: a start of -8 gives -1 and an end angle of 252 gives 0, so one
            // closing click sounds.
            if (Math.Floor(start / 360f) < Math.Floor(wheel.LocalEulerAngles.Z / 360f)) Tick();
        });
        main.OnComplete(then);
    }

    private void RollBack(Action then)
    {
        if (spin1 == null) return;
        // The follow-up waits for the settle to end, because Award reads the angle at that moment.
        spin1.Node.LocalRotateTo(rollbackRotationZ, 0.8f).SetEase(Ease.InOutQuad).OnComplete(then);
    }

    private static void Tick()
    {
        var audio = AudioManager.ins;
        audio?.PlayClicks(audio.tach);
    }

    /// <summary>Pays what the wheel shows and opens the prize popup.</summary>
    public void Award()
    {
        // A missing wheel reads as 0, which lies in the no-prize band.
        var z = spin1?.Node.LocalEulerAngles.Z ?? 0;
        var prize = SpinAward.For(z);
        LastPrize = prize;
        var gm = GameManager.ins;
        if (prize.Kind == SpinPrizeKind.None)
        {
            ig3?.Node.SetActive(true);
            ShowPrizeLine("prize_none");
        }
        else
        {
            var picture = prize.Kind == SpinPrizeKind.Hints ? ig1 : ig2;
            picture?.Node.SetActive(true);
            if (txt1 != null)
            {
                txt1.Node.SetActive(true);
                txt1.text = prize.Text;
            }
            ShowPrizeLine(prize.Kind == SpinPrizeKind.Hints ? "prize_hints" : "prize_diamonds", prize.Amount);
            if (gm != null) gm.quatang = prize.Amount;
            var key = prize.Kind == SpinPrizeKind.Hints ? PrefKeys.Hints : PrefKeys.Diamonds;
            // Adds to the stored balance, so 40 diamonds and a prize of 100 become 140. This is
            // done before the popup is scheduled and does not depend on it being closed.
            World.Prefs.SetInt(key, World.Prefs.GetInt(key) + prize.Amount);
        }
        World.Scheduler.Delay(0.5f, OpenPrizePopup, owner: this);
    }

    private void OpenPrizePopup()
    {
        UiController.ins?.Gameadds();
        pop1?.SetActive(true);
        if (_BG != null)
        {
            _BG.Node.SetActive(true);
            _BG.alpha = 0;
            _BG.FadeTo(0.7f, 0.6f);
        }
        if (pop1 != null)
        {
            // Scale and fade both start from zero here, so the popup also grows in on later spins.
            pop1.LocalScale = Vector3.Zero;
            pop1.ScaleTo(Vector3.One, 0.7f).SetEase(Ease.OutCubic);
        }
    }

    private void ShowPrizeLine(string key, int amount = 0)
    {
        if (prizeLine == null) return;
        var format = World.Localization.GetString("UI", key);
        // A line without a placeholder, as the no-prize text may be, is shown unchanged and the
        // amount is ignored.
        prizeLine.text = format.Contains("{0}") ? string.Format(System.Globalization.CultureInfo.CurrentCulture, format, amount) : format;
    }

    /// <summary>The prize popup's button: closes it and slides the wheel away.</summary>
    public void ClosePop()
    {
        var count = PlayUI.ins?.hinttttttt;
        // Award changes only the stored hint balance, so the counter on the play screen is
        // refreshed from it here.
        if (count != null) count.text = World.Prefs.GetInt(PrefKeys.Hints).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var n in new[] { pop1, _BG?.Node, ig3?.Node, ig1?.Node, ig2?.Node, txt1?.Node }) n?.SetActive(false);
        SpinPopup.ins?.CloseAndShrinkPopup();
    }
}
