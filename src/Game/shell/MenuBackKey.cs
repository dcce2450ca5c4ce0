using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Shell;

/// <summary>
/// Escape goes back one screen: it clicks the first of the listed back buttons (OK, No, Back, Menu...)
/// that is on screen, front-most screens listed first. With none showing, Escape does nothing.
/// </summary>
public sealed class MenuBackKey : Component
{
    public Button?[] m_backButtons = Array.Empty<Button?>();

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        for (int i = 0; i < m_backButtons.Length; i++)
        {
            Button? b = m_backButtons[i];
            if (b is null || b.IsDestroyed || !b.IsActiveAndEnabled) continue;
            b.Click();
            return;
        }
    }
}
