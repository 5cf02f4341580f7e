using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Powerups;

/// <summary>The weapon chooser: a row of weapon buttons, one of them selected, whose weapon fires the next shot.</summary>
public sealed class UIWeaponSelect : Component
{
    public Template? buttonPrefab;
    public Vector2 offsets;
    public Vector2 spacing;

    public UIWeaponButton? selectedButton { get; private set; }

    public void Initialize(Asset? levelSettings)
    {
    }

    public void PassTurn()
    {
    }

    public void SelectButton(UIWeaponButton? b)
    {
        if (b == selectedButton)
            return;
        selectedButton?.SetSelected(false);
        selectedButton = b;
        b?.SetSelected(true);
    }

    /// <summary>The selected weapon's round, or none when nothing is selected or it cannot fire.</summary>
    public Template? FireCurrentWeapon() => selectedButton?.weapon?.Fire();
}
