/*
 * Holds the one device that World.Start installs; until then Current throws, while Clock falls
 * back on the system's time.
 */
namespace Zintaro.Stage;

/// <summary>The device that the game runs on.</summary>
public static class Device
{
    private static IDevice? theCurrent;

    public static IDevice Current
    {
        get => theCurrent ?? throw new InvalidOperationException("The stage has not been started.");
        internal set => theCurrent = value;
    }

    public static TimeProvider Clock => theCurrent?.Clock ?? TimeProvider.System;
}
