using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Tweening;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Audio;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Puzzles.L03;

/// <summary>Level 3: six objects hidden in the garden; each tap on one finds it, the sixth wins.</summary>
public sealed class Level2 : LevelController<Level2>, IStagedHintLevel
{
    public const string Special = "nam5";

    public Image?[] img { get; set; } = new Image?[6];

    /// <summary>The highlight markers: marker k - 1 belongs to object number k.</summary>
    public Image?[] img22 { get; set; } = new Image?[6];

    /// <summary>Found and hidden pictures: of "nam5" (imgDone, imgDone4) and of every other object (imgDone2, imgDone3).</summary>
    public string? imgDone, imgDone2, imgDone3, imgDone4;

    /// <summary>The burst thrown at a found object.</summary>
    public SceneNode? particleTemplate;

    public UiController? Ui;

    /// <summary>A found object glows from this alpha back to full over the glow time.</summary>
    public float foundAlpha = 0.7f, glowSeconds = 1f;

    public override int MenuPosition => 3;

    public override void StartLevel() => StartGameLevel2();

    public void StartGameLevel2()
    {
        for (var i = 0; i < img.Length; i++)
        {
            if (i < img22.Length) img22[i]?.Node.SetActive(false);
            var item = img[i];
            if (item == null) continue;
            item.sprite = item.Node.Name == Special ? imgDone4 : imgDone3;
            item.alpha = 1f;
        }
    }

    /// <summary>A tap on a hidden object: sound, sparkles, count, found picture, locked, flag, win check.</summary>
    public void Find(Image item)
    {
        var audio = AudioManager.ins;
        if (audio != null) audio.PlayClicks(audio.collect_item);
        var p = item.Node.Position;
        SpawnParticle(p.X, p.Y, p.Z);
        var gm = GameManager.ins;
        if (gm != null) gm.overGame += 1;
        item.sprite = item.Node.Name == Special ? imgDone : imgDone2;
        item.alpha = foundAlpha;
        item.FadeTo(1f, glowSeconds);
        item.raycastTarget = false;
        var number = NumberIn(item.Node.Name);
        if (number == null) World.Log.Error("No valid number found in the object name.");
        else if (gm != null) SetFlag(gm, number.Value);
        Win();
    }

    public void SpawnParticle(float x, float y, float z) => World.Particles.Spawn(particleTemplate, new Vector3(x, y, z));

    public void Win()
    {
        var highlights = GameHooks.Highlights;
        for (var id = 0; id < img22.Length; id++) highlights?.StopFadeEffect(id);
        if (GameManager.ins?.overGame != 6) return;
        World.Log.Info("Win");
        (Ui ?? UiController.ins)?.Wingame();
    }

    /// <summary>The decimal digits of a name, in order, read as a number; null when there are none or too many.</summary>
    public static int? NumberIn(string name)
    {
        var digits = new string(name.Where(char.IsAsciiDigit).ToArray());
        return int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : null;
    }

    private static void SetFlag(GameManager gm, int k)
    {
        switch (k)
        {
            case 1: gm.level1 = true; break; case 2: gm.level2 = true; break; case 3: gm.level3 = true; break;
            case 4: gm.level4 = true; break; case 5: gm.level5 = true; break; case 6: gm.level6 = true; break;
        }
    }
}
