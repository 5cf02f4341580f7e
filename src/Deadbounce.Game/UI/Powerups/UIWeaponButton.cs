using System.Globalization;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Powerups;
using Deadbounce.Game.UI.Buttons;

namespace Deadbounce.Game.UI.Powerups;

/// <summary>
/// One weapon of the chooser: its name, its shots left and its cooldown, lit while it can fire. Only a weapon that
/// can fire and is not already chosen takes a press.
/// </summary>
public sealed class UIWeaponButton : UIButton
{
    public Text? weaponName;
    public Text? ammo;
    public Text? cooldown;
    public SceneObject? enabledBg;
    public SceneObject? disabledBg;
    public SceneObject? selectedBg;

    private UIWeaponSelect? _parent;

    public Weapon? weapon { get; private set; }

    public void Create(UIWeaponSelect p, Weapon w)
    {
        _parent = p;
        weapon = w;
        selectedBg?.SetActive(false);
        Refresh();
        if (weaponName is not null)
            weaponName.text = w.weaponName.ToLowerInvariant();
    }

    public void Refresh()
    {
        if (weapon is not { } w)
            return;
        Count(ammo, w.shotsRemaining);
        Count(cooldown, w.turnCooldown);
        enabledBg?.SetActive(w.available);
        disabledBg?.SetActive(!w.available);
    }

    public void PassTurn()
    {
        weapon?.PassTurn();
        Refresh();
    }

    public void SetSelected(bool s) => selectedBg?.SetActive(s);

    public override void OnPress(bool pressed)
    {
        if (Takes())
            base.OnPress(pressed);
    }

    public override void OnClick()
    {
        if (!Takes())
            return;
        base.OnClick();
        _parent?.SelectButton(this);
    }

    private bool Takes() => weapon is { available: true } && _parent?.selectedButton != this;

    /// <summary>A count above zero is shown; otherwise its text is hidden.</summary>
    private static void Count(Text? text, int value)
    {
        if (text is null)
            return;
        text.Object.SetActive(value > 0);
        if (value > 0)
            text.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
