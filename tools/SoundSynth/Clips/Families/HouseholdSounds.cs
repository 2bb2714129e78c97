/*
 * Layers small synthesized parts, such as tones, filtered noise and ticks, at hand-set start times
 * in seconds; Clips hands each method to a recipe, which calls it when rendered. The phone ring is
 * the one loop, and the rest are one-shots whose silent ends ClipFinisher trims. Start times are
 * not derived from the lengths of earlier parts, so a change to one part means checking those that
 * follow.
 */
using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.SoundSynth.Clips.Families;

/// <summary>Doors, drawers, clocks, phones and the house's machines.</summary>
public sealed class HouseholdSounds : IClipFamily
{
    private const double RingLoopSeconds = 3.0;

    public IEnumerable<ClipRecipe> Clips =>
    [
        ClipRecipe.OneShot("door", -3, Door),
        ClipRecipe.OneShot("drawer", -4, Drawer),
        ClipRecipe.OneShot("clock_tick", -3, ClockTick),
        ClipRecipe.OneShot("microwave", -10, Microwave),
        ClipRecipe.Loop("phone_ring", -4, RingLoopSeconds, PhoneRing),
        ClipRecipe.OneShot("phone_call", -5, PhoneCall),
        ClipRecipe.OneShot("robot_vacuum", -4, RobotVacuum),
        ClipRecipe.OneShot("robot_powerup", -4, RobotPowerUp),
    ];

    /// <summary>A door: the latch clicks, the hinge creaks, the door bumps shut.</summary>
    private static Sound Door()
    {
        var latch = Fx.Tick(1900, 0.006, 601, 0.4).Add(Fx.Tick(1400, 0.008, 602, 0.4), 0.035);
        var creakPitch = Fx.Wavering(Curve.Geometric(0, 95, 0.25, 130, 0.45, 110), 0.06, 13, 603);
        var creak = Gen.Buzz(0.48, creakPitch, 0.7, 8000).BandPass(Curve.Linear(0, 1100, 0.45, 1500), 6)
            .Shape(Curve.Linear(0, 0, 0.08, 1, 0.35, 0.8, 0.48, 0));
        var thump = Gen.Sine(0.3, Curve.Geometric(0, 110, 0.1, 65)).Shape(Envelopes.Strike(0.003, 0.07));
        var knock = Gen.Noise(0.3, 604).LowPass(600).LowPass(600).Shape(Envelopes.Strike(0.002, 0.04));
        // The creak spans 0.08 to 0.56 s, so it is over before thump and knock land together at
        // 0.6 s, with a last tick 20 ms behind them.
        return latch.Gain(0.6).Add(creak, 0.08, 0.35).Add(thump, 0.6).Add(knock, 0.6, 1.6).Add(Fx.Tick(1700, 0.006, 605, 0.3), 0.62, 0.5);
    }

    /// <summary>A wooden drawer sliding on its runners, ending in a soft knock.</summary>
    private static Sound Drawer()
    {
        var random = new NoiseGenerator(611);
        // Forty random levels, stepped through 110 times a second, roughen the slide; 0.34 s
        // reaches index 37, and the Math.Min would hold a longer slide on the last level.
        var judder = Enumerable.Range(0, 40).Select(_ => random.Range(0.5, 1)).ToArray();
        var slide = Gen.PinkNoise(0.34, 612).BandPass(Curve.Linear(0, 700, 0.3, 1000), 1.3)
            .Shape(t => judder[Math.Min(judder.Length - 1, (int)(t * 110))])
            .Shape(Curve.Linear(0, 0, 0.04, 1, 0.26, 0.9, 0.34, 0));
        var rumble = Gen.Noise(0.34, 613).LowPass(250).LowPass(250).Shape(Curve.Linear(0, 0, 0.04, 1, 0.3, 1, 0.34, 0));
        var knock = Gen.Sine(0.2, Curve.Geometric(0, 210, 0.06, 150)).Shape(Envelopes.Strike(0.002, 0.035));
        var wood = Gen.Noise(0.15, 614).BandPass(900, 1.5).Shape(Envelopes.Strike(0.001, 0.015));
        return slide.Gain(1.2).Add(rumble, 0, 1.5).Add(knock, 0.33).Add(wood, 0.33, 0.6);
    }

    /// <summary>A clock's hands being nudged on: tick, tock, tick, tock.</summary>
    private static Sound ClockTick()
    {
        var sound = Sound.Silence(0.5);
        // Even beats are higher and louder, odd ones lower with gain 0.8; they fall at 0, 0.115,
        // 0.23 and 0.345 s.
        for (var i = 0; i < 4; i++)
            sound.Add(Fx.Tick(i % 2 == 0 ? 3000 : 2100, 0.006, 620 + (ulong)i, 0.5), i * 0.115, i % 2 == 0 ? 1 : 0.8);
        return sound;
    }

    /// <summary>The microwave is done: its door pops and it beeps three times.</summary>
    private static Sound Microwave()
    {
        var sound = Fx.Tick(1200, 0.01, 631, 0.3).Gain(0.5);
        var beep = Gen.Tone(0.16, _ => 1760, Waves.SoftSquare(1.6)).LowPass(5000).Shape(Envelopes.Hold(0.006, 0.15, 0.02));
        for (var i = 0; i < 3; i++) sound.Add(beep, 0.1 + i * 0.25);
        return sound;
    }

    /// <summary>An old-style phone: two bursts of a bell struck by a fast clapper, then a pause.</summary>
    private static Sound PhoneRing()
    {
        // The last bell begins at about 1.04 s and is 0.25 s long, so the rest of the 3 s lap is
        // the pause. The extra half second is room for ringing past the lap, which ClipFinisher
        // folds onto the start.
        var sound = Sound.Silence(RingLoopSeconds + 0.5);
        foreach (var start in new[] { 0.05, 0.65 })
            for (var strike = 0; strike < 16; strike++)
            {
                // Strikes come every 25 ms, with the second bell 12.5 ms behind the first, so the
                // two alternate 80 times a second. The divisors are doubles because integer
                // division would give 0.
                var at = start + strike / 40.0;
                sound.Add(Gen.Bell(0.25, 1046.5, ratio: 2.76, index: 0.8, decay: 0.09), at, 0.5);
                sound.Add(Gen.Bell(0.25, 1318.5, ratio: 2.76, index: 0.8, decay: 0.09), at + 1 / 80.0, 0.4);
            }
        return sound;
    }

    /// <summary>Dialling four digits, then the line ringing once at the other end.</summary>
    private static Sound PhoneCall()
    {
        (double Low, double High)[] digits = [(697, 1209), (852, 1336), (770, 1477), (941, 1336)];
        var sound = Sound.Silence(1.8);
        for (var i = 0; i < digits.Length; i++)
        {
            // A telephone keypad marks a digit by a low and a high tone at once; the four pairs
            // dial 1, 8, 6 and 0.
            var key = Gen.Sine(0.1, digits[i].Low).Add(Gen.Sine(0.1, digits[i].High), 0, 0.8).Shape(Envelopes.Hold(0.005, 0.09, 0.01));
            sound.Add(key, i * 0.15, 0.6);
        }
        // Tones of 440 and 480 Hz together beat 40 times a second, which gives the ring its purr.
        var ringback = Gen.Sine(0.9, 440).Add(Gen.Sine(0.9, 480)).Shape(Envelopes.Hold(0.02, 0.85, 0.05)).LowPass(1500);
        return sound.Add(ringback, 0.8, 0.35);
    }

    /// <summary>A robot vacuum gobbling rice: its motor spins up, rice rattles in, it spins down.</summary>
    private static Sound RobotVacuum()
    {
        const double length = 1.4;
        // This curve ties the machine together: it takes the motor from 52 up to 130 Hz and down
        // to 58.5, moves the whine in step and sets the suction's loudness.
        var speed = Curve.Linear(0, 0.4, 0.25, 1, 1.05, 1, length, 0.45);
        var motor = Gen.Buzz(length, t => 130 * speed.At(t), 1.2, 5000).LowPass(1800);
        var whine = Gen.Sine(length, t => 1250 * speed.At(t)).Gain(0.12);
        var suction = Gen.PinkNoise(length, 641).HighPass(700).BandPass(2200, 0.7).Shape(speed).Gain(0.9);
        var rattle = Sound.Silence(length);
        foreach (var at in Fx.Scatter(18, 0.3, 1.0, 642))
            rattle.Add(Fx.Tick(3500 + 2000 * (at * 7 % 1), 0.0025, 643 + (ulong)(at * 1e5), 0.3), at, 0.5);
        var sound = motor.Gain(0.5).Add(whine).Add(suction).Add(rattle);
        return sound.Shape(Curve.Linear(0, 0, 0.08, 1, 1.15, 1, length, 0));
    }

    /// <summary>A screwdriver's ratchet, a servo whirring up, and two happy bleeps.</summary>
    private static Sound RobotPowerUp()
    {
        var sound = Sound.Silence(1.5);
        // Each of the three clicks is a pair of ticks 12 ms apart; seeds 651 to 653 and 660 to 662
        // stay clear of each other.
        for (var i = 0; i < 3; i++) sound.Add(Fx.Tick(2600, 0.004, 651 + (ulong)i, 0.4).Add(Fx.Tick(1800, 0.005, 660 + (ulong)i, 0.4), 0.012), i * 0.11);
        // Mixed in at 0.38 s, the half-second whirr ends at 0.88 s, just before the first bleep at
        // 0.95 s.
        var whirr = Gen.Buzz(0.5, Curve.Geometric(0, 180, 0.45, 520), 1.4, 6000).BandPass(Curve.Geometric(0, 700, 0.45, 1800), 1.5)
            .Shape(Envelopes.Hold(0.05, 0.5, 0.1));
        sound.Add(whirr, 0.38, 0.8);
        foreach (var (at, hz) in new[] { (0.95, 880.0), (1.1, 1318.5) })
            sound.Add(Gen.Tone(0.12, _ => hz, Waves.SoftSquare(1.4)).LowPass(4000).Shape(Envelopes.Hold(0.005, 0.1, 0.02)), at, 0.55);
        return sound;
    }
}
