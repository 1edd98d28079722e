/*
 * Holds four switches in memory and writes each change to LocalStorage at once, so that reading
 * one costs no deciphering. Awake loads them and publishes the component as Shared, which throws
 * before then. Outside code changes a switch through its setter method, which keeps memory and
 * store in step.
 */
namespace Tavrin;

/// <summary>The player's switches, kept in the local store.</summary>
public sealed class Preferences : Component
{
    private static Preferences? theShared;

    public static Preferences Shared => theShared ?? throw new InvalidOperationException("The preferences have not woken yet.");

    public bool AudioEnabled { get; private set; }
    public bool VibrationEnabled { get; private set; }
    public bool NightModeEnabled { get; private set; }
    public bool NotificationsEnabled { get; private set; }

    /// <summary>Records the choice. Muting the sound is up to the caller.</summary>
    public void SetAudio(bool enabled)
    {
        AudioEnabled = enabled;
        LocalStorage.Save(enabled, LocalStorage.Keys.AudioEnabled);
    }

    public void SetVibration(bool enabled)
    {
        VibrationEnabled = enabled;
        LocalStorage.Save(enabled, LocalStorage.Keys.VibrationEnabled);
    }

    public void SetNightMode(bool enabled)
    {
        NightModeEnabled = enabled;
        LocalStorage.Save(enabled, LocalStorage.Keys.NightModeEnabled);
    }

    public void SetNotifications(bool enabled)
    {
        NotificationsEnabled = enabled;
        LocalStorage.Save(enabled, LocalStorage.Keys.NotificationsEnabled);
        // Without a Messaging instance the choice is still stored, and the next Awake reads it
        // back.
        Messaging.Shared?.SetUserEnabled(enabled);
    }

    protected override void Awake()
    {
        theShared = this;
        // This default must match the one in Toolbox.StartCore, or a new install would show a
        // switch that disagrees with the sound.
        AudioEnabled = LocalStorage.Load(true, LocalStorage.Keys.AudioEnabled);
        VibrationEnabled = LocalStorage.Load(true, LocalStorage.Keys.VibrationEnabled);
        // Unlike the other three, this switch is off until the player chooses.
        NightModeEnabled = LocalStorage.Load(false, LocalStorage.Keys.NightModeEnabled);
        NotificationsEnabled = LocalStorage.Load(true, LocalStorage.Keys.NotificationsEnabled);
    }
}
