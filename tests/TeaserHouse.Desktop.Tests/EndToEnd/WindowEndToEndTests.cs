/*
 * Starts the built program through ProgramRun and judges it from outside: by exit code, printed
 * text, screenshots and a sound recording. A test first writes what the run needs into its own
 * Scratch folder, then starts the program, and reads the results only after the process has ended.
 * Start blocks until then, so the screenshot and the recording are complete when they are loaded.
 * The canvas is 1080 x 1920 units with (0, 0) at its centre and y up, while screenshots count
 * pixels down from the top left, so the positions checked here are converted ones.
 */
using TeaserHouse.Desktop.Tests.Support;

namespace TeaserHouse.Desktop.Tests.EndToEnd;

/// <summary>
/// The real program in a real window under Xvfb, driven by scripts: what it shows (screenshots of
/// the whole window) and what it plays (recorded by OpenAL Soft's wave writer, measured by sox).
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowEndToEndTests
{
    private const string TextColour = "#4a2a17";

    // Where the sample's objects stand in a 540 x 960 window (canvas units halved, y down).
    private const int WallX = 305, WallY = 290, RoofX = 215, RoofY = 240;

    private static int LineY(int i, int scale) => (520 + 48 * i) * scale;

    /// <summary>A content folder whose game is the sample scene alone (the real game starts with a splash).</summary>
    private static string[] SampleContent(Scratch scratch)
    {
        // A bare canvas that fills the screen and includes the sample, so the house is there from
        // the start.
        scratch.Write("content/scenes/main.json", """{ "name": "Canvas", "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0], "children": [ { "include": "sample.json" } ] }""");
        scratch.Write("content/scenes/sample.json", File.ReadAllText(Path.Combine(Repository.Content, "scenes", "sample.json")));
        // The pictures keep their folders below the content root, so a name such as
        // shell/sample/house leads to the same picture as in the real content.
        foreach (var svg in Directory.GetFiles(Path.Combine(Repository.Content, "art", "shell", "sample"), "*.svg"))
            scratch.Write(Path.Combine("content", "art", "shell", "sample", Path.GetFileName(svg)), File.ReadAllText(svg));
        return new[] { "--content", scratch.PathOf("content") };
    }

    [WindowFact]
    public void TheFirstScreenShowsTheHouseAndAGreetingInEveryLanguage()
    {
        using var scratch = new Scratch();
        var png = scratch.PathOf("home.png");
        // The expect comes before the screenshot: if the house is not shown, the run ends with a
        // failing exit code and the checks below are not reached.
        var run = ProgramRun.Start(scratch, $"wait 1\nexpect shown house\nkey escape\nscreenshot {png}\n", SampleContent(scratch));
        // Passing the whole result as the message puts the program's stdout and stderr into the
        // test report.
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("every expect held", run.Stdout);

        var shot = Pixels.Load(png);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        // Checked before the single points, so that an empty window is reported as such and not as
        // a wrong wall colour.
        Assert.True(shot.DistinctColours() > 500, "the window looks blank");
        Assert.True(shot.IsNear(WallX, WallY, "#f9cf7a", 16), $"wall: {shot.Describe(WallX, WallY)}");
        Assert.True(shot.IsNear(RoofX, RoofY, "#e4603e", 16), $"roof: {shot.Describe(RoofX, RoofY)}");
        for (var i = 0; i < 9; i++)
        {
            // The band is 36 high around the line's middle, 502 to 537 for the first greeting.
            // Lines are 48 apart, so bands do not overlap and a missing greeting cannot be hidden
            // by its neighbour.
            var ink = shot.CountNear(40, LineY(i, 1) - 18, 460, 36, TextColour, 40);
            Assert.True(ink > 150, $"greeting {i + 1} has only {ink} text pixels around y {LineY(i, 1)}");
        }
    }

    [WindowFact]
    public void FullScreenDrawsEverythingAgainSharpAtTheNewSize()
    {
        using var scratch = new Scratch();
        var small = scratch.PathOf("small.png");
        var large = scratch.PathOf("large.png");
        // The small picture has to be taken before F11, and the second wait gives the window time
        // to change size and draw again.
        var run = ProgramRun.Start(scratch, $"wait 0.5\nscreenshot {small}\nkey f11\nwait 0.5\nscreenshot {large}\n", SampleContent(scratch));
        Assert.True(run.ExitCode == 0, run.ToString());

        var a = Pixels.Load(small);
        var b = Pixels.Load(large);
        Assert.Equal((1080, 1920), (b.Width, b.Height));
        Assert.True(b.IsNear(WallX * 2, WallY * 2, "#f9cf7a", 16), $"wall: {b.Describe(WallX * 2, WallY * 2)}");
        // Text drawn afresh at twice the size has four times the ink and proportionally fewer soft edge pixels than a stretched copy would.
        var (inkA, edgeA) = InkAndEdges(a, LineY(2, 1) - 18, 36, 1);
        // The same greeting with all measures doubled: from 1232 - 36 = 1196, 72 high, against 598
        // and 36 in the small picture.
        var (inkB, edgeB) = InkAndEdges(b, LineY(2, 2) - 36, 72, 2);
        // Twice the width and height gives about four times the ink; the range leaves room for
        // differences in how glyph edges are smoothed.
        Assert.InRange(inkB / (double)inkA, 3.0, 5.5);
        // Edges grow with length, ink with area. With 1000 ink and 1000 edge pixels small, fresh
        // text has about 4000 and 2000 large: a share of 0.33, under the limit of 0.85 * 0.5 =
        // 0.425. A stretched copy would stay near 0.5 and fail.
        Assert.True(edgeB / (double)(inkB + edgeB) < 0.85 * edgeA / (inkA + edgeA), $"edges small {edgeA}/{inkA}, large {edgeB}/{inkB}");
    }

    [WindowFact]
    public void MasksAlphaTurnsAndSkeletonsAreDrawnWhereTheyBelong()
    {
        using var scratch = new Scratch();
        scratch.Write("content/art/square.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><rect width="100" height="100" fill="#20c040"/></svg>""");
        scratch.Write("content/anims/probe.json", """
            { "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "rotation": 90 } ],
              "attachments": { "sq": { "picture": "square", "width": 200, "height": 100 } },
              "slots": [ { "name": "sq", "bone": "arm", "attachment": "sq" } ] }
            """);
        // Four shapes stand in the four quarters of the canvas over white. Even with its mask
        // broken, the 600 x 600 red picture would stay in its own quarter and leave the other
        // shapes' points alone.
        scratch.Write("content/scenes/main.json", """
            { "name": "Canvas", "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0],
              "children": [
                { "name": "white", "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0], "components": [ { "type": "Image" } ] },
                { "name": "window", "pos": [-300, 500], "size": [200, 200], "components": [ { "type": "Image", "color": "#ffff00" }, { "type": "RectMask" } ],
                  "children": [ { "name": "big", "size": [600, 600], "components": [ { "type": "Image", "color": "#ff0000" } ] } ] },
                { "name": "half", "pos": [300, 500], "size": [200, 200], "components": [ { "type": "Image", "color": "#0000ff80" } ] },
                { "name": "turned", "pos": [-300, -500], "size": [300, 60], "rotation": 90, "components": [ { "type": "Image", "color": "#000000" } ] },
                { "name": "puppet", "pos": [300, -500], "components": [ { "type": "SkeletonView", "skeletonFile": "anims/probe" } ] }
              ] }
            """);
        var png = scratch.PathOf("parts.png");
        var run = ProgramRun.Start(scratch, $"wait 0.3\nscreenshot {png}\n", new[] { "--content", scratch.PathOf("content") });
        Assert.True(run.ExitCode == 0, run.ToString());
        var p = Pixels.Load(png);
        (int X, int Y) At(float cx, float cy) => ((int)((cx + 540) / 2), (int)((960 - cy) / 2));
        // At moves the origin from the centre to the top left, flips y and halves: canvas (-300,
        // 500) becomes pixel (120, 230).
        void Expect(float cx, float cy, string colour, string what, int tolerance = 8)
        {
            var (x, y) = At(cx, cy);
            Assert.True(p.IsNear(x, y, colour, tolerance), $"{what}: {p.Describe(x, y)}, not {colour}");
        }
        Expect(-300, 500, "#ff0000", "inside the mask");
        // The red picture reaches from x = -600 to 0, but the mask ends at -200, so white has to
        // show at -150.
        Expect(-300 + 150, 500, "#ffffff", "beside the mask, where the masked picture is cut off");
        Expect(-300, 500 + 150, "#ffffff", "above the mask");
        // Alpha 80 hex is 128 of 255, about half, so red and green drop from 255 to about 127
        // while blue stays at 255.
        Expect(300, 500, "#8080ff", "half-transparent blue over white", 6);
        // Turned upright, the 300 x 60 bar reaches 150 up and 30 sideways, so 120 away is black
        // above and white beside. Without the turn both colours would swap.
        Expect(-300, -500 + 120, "#000000", "along the turned bar");
        Expect(-300 + 120, -500, "#ffffff", "across the turned bar");
        // The 200 x 100 picture gets its turn from the bone alone: upright it reaches 100 up and
        // 50 sideways, and the 80 used here lies between the two.
        Expect(300, -500 + 80, "#20c040", "the skeleton's picture, turned upright by its bone");
        Expect(300 + 80, -500, "#ffffff", "beside the skeleton's picture");
    }

    [WindowSoundTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatTheGamePlaysComesOutOfTheSoundDevice(bool plays)
    {
        using var scratch = new Scratch();
        // Begins with a comma because it continues the components list after the Image. Without it
        // the scene looks the same but has no sound source, which makes the silent case a control
        // for the other.
        var speaker = plays ? """, { "type": "AudioSource", "clip": "tone", "playOnAwake": true }""" : "";
        scratch.Write("content/scenes/main.json", $$"""
            { "name": "Canvas", "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0],
              "children": [ { "name": "speaker", "size": [400, 400], "components": [ { "type": "Image", "color": "#2080ff" }{{speaker}} ] } ] }
            """);
        scratch.Write("content/audio/tone.wav", Tone(440, seconds: 1.0, amplitude: 0.5));
        var wav = scratch.PathOf("out.wav");
        var png = scratch.PathOf("speaker.png");
        // The wait is longer than the one-second tone, so the tone can be played before the script
        // ends.
        var run = ProgramRun.Start(scratch, $"wait 1.5\nscreenshot {png}\n", new[] { "--content", scratch.PathOf("content") }, soundFile: wav);
        Assert.True(run.ExitCode == 0, run.ToString());
        // Shows that the scene was loaded and drawn, so silence in the second case cannot come
        // from a scene that never appeared.
        Assert.True(Pixels.Load(png).IsNear(270, 480, "#2080ff", 8), "the speaker is not drawn");

        Assert.True(File.Exists(wav), "the sound device wrote nothing: " + run);
        var (max, rms) = ProgramRun.Loudness(wav);
        if (plays)
        {
            Assert.True(max > 0.2, $"the tone peaks at {max}");
            // A full sine of amplitude 0.5 has an RMS of about 0.35, but the level is taken over
            // the whole recording and silence around the tone lowers it, hence the much smaller
            // bound.
            Assert.True(rms > 0.05, $"the tone's RMS is {rms}");
        }
        else Assert.True(max < 0.001, $"silence peaks at {max}");
    }

    /// <summary>
    /// A failed expect gives exit code 1 and its place in the script, here the second line; a
    /// command the program does not know gives 2.
    /// </summary>
    [WindowTheory]
    [InlineData("wait 0.2\nexpect shown no_such_thing\n", 1, "script.txt:2: expect shown no_such_thing")]
    [InlineData("wait 0.2\nwiggle house\n", 2, "unknown command 'wiggle'")]
    public void AScriptThatFailsSaysWhereAndExitsWithItsCode(string script, int code, string message)
    {
        using var scratch = new Scratch();
        var run = ProgramRun.Start(scratch, script, SampleContent(scratch));
        Assert.True(run.ExitCode == code, run.ToString());
        Assert.Contains(message, run.Stderr);
    }

    [WindowFact]
    public void TheBenchmarkToursTheGameAndPrintsItsFigures()
    {
        using var scratch = new Scratch();
        // No script and no content folder are passed, so the tour runs without the sample scene
        // and has to end by itself within ProgramRun.Timeout.
        var run = ProgramRun.Start(scratch, null, new[] { "--bench" });
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("the whole tour", run.Stdout);
        foreach (var figure in new[] { "start to first frame", "start to home screen drawn", "update per frame", "draw per frame", "bare SpriteBatch", "peak working set" })
            Assert.Contains(figure, run.Stdout);
    }

    /// <summary>Text pixels and soft edge pixels (neither text nor panel) in a band of the panel.</summary>
    private static (int Ink, int Edge) InkAndEdges(Pixels p, int y0, int h, int scale)
    {
        int ink = 0, edge = 0;
        for (var y = y0; y < y0 + h; y++)
            for (var x = 60 * scale; x < 480 * scale; x++)
            {
                // Text is tested first, then the panel colour, and anything else counts as edge.
                // The band must therefore hold only text on the panel, or other drawing would be
                // taken for soft edges.
                if (p.IsNear(x, y, TextColour, 40)) ink++;
                else if (!p.IsNear(x, y, "#fff8ea", 10)) edge++;
            }
        return (ink, edge);
    }

    /// <summary>A sine tone as a 16-bit mono WAV file at 44.1 kHz.</summary>
    private static byte[] Tone(double hertz, double seconds, double amplitude)
    {
        const int rate = 44100;
        var n = (int)(rate * seconds);
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        // The size here counts the bytes after this field: 36 of header plus two per sample, 88236
        // for one second. The u8 literals are written without the length prefix that a string
        // would get.
        w.Write("RIFF"u8); w.Write(36 + n * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(n * 2);
        for (var i = 0; i < n; i++)
        {
            // The gain climbs over 441 samples, which is 10 ms: 0 at i = 0, about 0.5 at 220, 1
            // from 441 on, and back down to 1/441 at the last sample.
            var fade = Math.Min(1.0, Math.Min(i, n - i) / 441.0); // no clicks at either end
            w.Write((short)(Math.Sin(2 * Math.PI * hertz * i / rate) * amplitude * fade * short.MaxValue));
        }
        w.Flush();
        return ms.ToArray();
    }
}
