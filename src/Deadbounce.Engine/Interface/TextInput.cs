/*
 * Holds a string that the host edits, and keeps the label, placeholder and caret in step with it.
 * Typing and backspacing both go through the Value setter, which cuts to the limit, refreshes the
 * visuals and raises onValueChanged. BeginEdit and EndEdit bracket an edit and take or release the
 * selection in InterfaceEvents, while EveryFrame blinks the caret in between.
 */
using System.Numerics;
using System.Text;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Engine.Interface;

/// <summary>
/// A one-field text entry. A click starts editing and selects it; it stays selected until a press elsewhere.
/// The host types into it through <see cref="InterfaceEvents.TypeText"/> and <see cref="InterfaceEvents.Backspace"/>.
/// </summary>
public sealed class TextInput : Selectable, IPointerClickHandler
{
    public Text? textComponent;

    /// <summary>Shown while the value is empty.</summary>
    public Graphic? placeholder;

    /// <summary>Follows the end of the text and blinks while editing.</summary>
    public Graphic? caret;

    /// <summary>0 means no limit.</summary>
    public int characterLimit;

    /// <summary>Real seconds of one blink, on then off.</summary>
    public float caretBlinkPeriod = 1;

    public UiEvent<string> onValueChanged = new();
    public UiEvent<string> onEndEdit = new();

    [Authored]
    private string _value = "";
    private float _editStarted;

    public TextInput()
    {
        // No offset and a white tint hide the inherited press transition; disabledTint still
        // applies.
        pressOffset = Vector2.Zero;
        pressedTint = Color.White;
    }

    public string Value
    {
        get => _value;
        set
        {
            // Null counts as empty. Cutting comes before comparing, so with a limit of 3, typing
            // "d" after "abc" changes nothing and raises no event.
            var limited = Limit(value ?? "");
            if (limited == _value)
                return;
            _value = limited;
            Refresh();
            onValueChanged.Invoke(_value);
        }
    }

    public bool IsEditing { get; private set; }

    /// <summary>
    /// Shows the starting value without raising onValueChanged.
    /// </summary>
    protected internal override void WhenCreated() => Refresh();

    protected internal override void EveryFrame()
    {
        base.EveryFrame();
        if (caret is null)
            return;
        var period = caretBlinkPeriod > 0 ? caretBlinkPeriod : 1;
        // Counted from the start of the edit, so the caret shows at once: with a period of 1 it is
        // on for the first 0.5 s, then off.
        caret.Enabled = IsEditing && (Time.UnscaledNow - _editStarted) % period < period * 0.5f;
        if (caret.Enabled && textComponent is not null)
            caret.Transform.Position = textComponent.Transform.TransformPoint(new Vector3(textComponent.EndOfTextPosition, 0));
    }

    protected internal override void WhenDisabled()
    {
        base.WhenDisabled();
        EndEdit();
    }

    public void OnPointerClick(PointerEvent e) => BeginEdit();

    public void BeginEdit()
    {
        // A click during an edit stops here, so it doesn't restart the blink.
        if (IsEditing || !IsInteractable() || !IsActiveAndEnabled)
            return;
        IsEditing = true;
        _editStarted = Time.UnscaledNow;
        InterfaceEvents.Select(Object);
        Refresh();
    }

    public void EndEdit()
    {
        if (!IsEditing)
            return;
        // Cleared before deselecting, so a nested EndEdit returns at its guard and onEndEdit is
        // raised once.
        IsEditing = false;
        if (InterfaceEvents.Selected == Object)
            InterfaceEvents.Select(null);
        Refresh();
        onEndEdit.Invoke(_value);
    }

    internal void Type(string typed)
    {
        // Edits a copy and assigns once, so a whole string raises at most one onValueChanged;
        // "a\bb" typed after "x" gives "xb".
        var builder = new StringBuilder(_value);
        foreach (var c in typed)
        {
            if (c == '\b')
            {
                if (builder.Length > 0)
                    builder.Length--;
            }
            else if (!char.IsControl(c))
            {
                builder.Append(c);
            }
        }
        Value = builder.ToString();
    }

    internal void Backspace()
    {
        if (_value.Length > 0)
            Value = _value[..^1];
    }

    private string Limit(string value) => characterLimit > 0 && value.Length > characterLimit ? value[..characterLimit] : value;

    private void Refresh()
    {
        if (textComponent is not null)
            textComponent.text = _value;
        if (placeholder is not null)
            placeholder.Enabled = _value.Length == 0;
        // Only hides the caret; EveryFrame turns it on.
        if (caret is not null && !IsEditing)
            caret.Enabled = false;
    }
}
