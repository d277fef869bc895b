/*
 * Turns the sound and joystick choices into JSON text and back: ToJson writes each field under its
 * own name, and Read matches those names over a new record, so an absent key keeps its initial
 * value and renaming a field loses what was stored under the old name.
 */
namespace Ragstick.Game.Arena.Core;

/// <summary>The arena's sound settings (levels from 0 to 1) and the joystick's side.</summary>
public sealed class S_Data_SettingsData
{
    public bool MusicOnOff = true;
    public float MusicVolume = 0.75f;
    public bool SoundOnOff = true;
    public float SoundVolume = 0.75f;
    public JoystickType JoystickType = JoystickType.Right;

    public string ToJson()
    {
        // Supplies the initial volumes that Float takes beside the current ones, so 0.75 is
        // written only in the field initialisers.
        var fresh = new S_Data_SettingsData();
        return new RecordWriter()
            .Bool(nameof(MusicOnOff), MusicOnOff)
            .Float(nameof(MusicVolume), MusicVolume, fresh.MusicVolume)
            .Bool(nameof(SoundOnOff), SoundOnOff)
            .Float(nameof(SoundVolume), SoundVolume, fresh.SoundVolume)
            .Int(nameof(JoystickType), (int)JoystickType)
            .ToString();
    }

    public static S_Data_SettingsData Read(string text)
    {
        var settings = new S_Data_SettingsData();
        RecordReader.Read(text, nameof(S_Data_SettingsData), (r, p) =>
        {
            switch (p.Name)
            {
                case nameof(MusicOnOff): r.Bool(p, ref settings.MusicOnOff); break;
                case nameof(MusicVolume): r.Float(p, ref settings.MusicVolume, 0f, 1f); break;
                case nameof(SoundOnOff): r.Bool(p, ref settings.SoundOnOff); break;
                case nameof(SoundVolume): r.Float(p, ref settings.SoundVolume, 0f, 1f); break;
                // ToJson stores the side as its number, so renumbering JoystickType changes what
                // existing records mean.
                case nameof(JoystickType): r.Enum(p, ref settings.JoystickType); break;
            }
        });
        return settings;
    }
}
