/*
 * Binds the volume slider and the two music buttons to soundController. The slider counts in
 * hundredths, so a volume of 0.5 puts it at 50.
 */
namespace UIMaplet;

/// <summary>The settings: the volume and the music switch. Neither is stored.</summary>
public partial class UI_UISeting
{
    static soundController Sound => soundController.instance;

    public void Init()
    {
        m_sliderYinLiang.Value = Sound.bgmSound.Volume * 100;
        m_sliderYinLiang.Changed.Add(volumeValueChanged);
        ShowSwitch();
        m_n83.Tapped.Set(() => SwitchMusic(true));
        m_n88.Tapped.Set(() => SwitchMusic(false));
    }

    public void volumeValueChanged(EventContext change)
    {
        float volume = m_sliderYinLiang.Value / 100;
        if (Sound.OpenSound) Sound.bgmSound.Volume = volume;
        UiRoot.Instance.SoundVolume = volume;
    }

    void SwitchMusic(bool on)
    {
        Sound.OpenSound = on;
        // Redraws from OpenSound, so it has to follow the assignment above.
        ShowSwitch();
        if (on) Sound.bgmSound.Play();
        else Sound.bgmSound.Stop();
    }

    void ShowSwitch()
    {
        // The two buttons take opposite pages, so exactly one of them is on page 1.
        m_n83.m_c1.Page = Sound.OpenSound ? 1 : 0;
        m_n88.m_c1.Page = Sound.OpenSound ? 0 : 1;
    }
}
