namespace Deadbounce.Game.Play.Character;

/// <summary>The HUD's buttons that step aside while a finger aims.</summary>
public interface ICharacterButtons
{
    void HideButtons();

    void ShowButtons();
}
