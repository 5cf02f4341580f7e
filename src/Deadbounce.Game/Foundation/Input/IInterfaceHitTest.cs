namespace Deadbounce.Game.Foundation.Input;

/// <summary>What touch input asks of the screen interface before the scene may have a touch.</summary>
public interface IInterfaceHitTest
{
    /// <summary>An interface element is selected (a text input being edited).</summary>
    bool hasSelection { get; }

    /// <summary>The touch with this index in the frame's touch list is over a pointer target.</summary>
    bool IsPointerOverInterface(int touchIndex);
}
