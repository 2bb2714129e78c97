/*
 * Measures start-up by subtracting the process's start time from the current time, both in UTC.
 */
using System.Diagnostics;

namespace TeaserHouse.Desktop.Windowing;

/// <summary>Time since the process started, for the start-up figures.</summary>
public static class StartupClock
{
    public static DateTime ProcessStart
    {
        get
        {
            // If the system will not tell the start time, the current time stands in, so
            // SecondsSinceStart comes out near zero.
            try { return Process.GetCurrentProcess().StartTime.ToUniversalTime(); }
            catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception) { return DateTime.UtcNow; }
        }
    }

    public static DateTime Now => DateTime.UtcNow;

    public static double SecondsSinceStart => (DateTime.UtcNow - ProcessStart).TotalSeconds;
}
