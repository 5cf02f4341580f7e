namespace Deadbounce.Game.Play.Characters;

/// <summary>The HUD's buttons that step aside while a finger aims.</summary>
public interface ICharacterButtons
{
    void HideButtons();

    void ShowButtons();
}
