using Bonkfall.Platform.Core;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Scenes.Showcase;

/// <summary>The handlers of the UI test scene: counts clicks and shows the slider's value.</summary>
public sealed class UiTestPanel : Component
{
    public Text? m_textClicks;
    public Text? m_textValue;
    public int m_clicks;

    public void OnClickedTest()
    {
        m_clicks++;
        if (m_textClicks is not null) m_textClicks.Value = "CLICKS " + m_clicks;
    }

    public void OnValueChangedSize(float value)
    {
        if (m_textValue is not null) m_textValue.Value = "SIZE " + (int)value + "%";
    }
}
