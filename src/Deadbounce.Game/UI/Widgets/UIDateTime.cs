using System.Text;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Widgets;

/// <summary>
/// A countdown such as 01:05:07. It rewrites its text only when the seconds change, so that a
/// display updated every frame builds no new string between one second and the next.
/// </summary>
public sealed class UIDateTime : Component
{
    private const int BuilderCapacity = 8;

    public Text? time;
    public UIDateTimePrecision precision = UIDateTimePrecision.HOURS;

    private StringBuilder _builder = new(BuilderCapacity);
    private int _previousSeconds;
    private string _prefix = "";

    protected override void WhenCreated() => _builder = new StringBuilder(BuilderCapacity);

    public void UpdateTime(TimeSpan span) => UpdateTime(span.Days, span.Hours, span.Minutes, span.Seconds);

    public void UpdateTime(DateTime dateTime) => UpdateTime(dateTime.Day, dateTime.Hour, dateTime.Minute, dateTime.Second);

    public void SetPrefix(string? prefix) => _prefix = prefix ?? "";

    /// <summary>Writes the text directly; the next countdown update writes its digits whatever its seconds.</summary>
    public void SetText(string text)
    {
        _previousSeconds = int.MinValue;
        if (time is not null)
            time.text = text;
    }

    private void UpdateTime(int days, int hours, int minutes, int seconds)
    {
        if (seconds == _previousSeconds)
            return;
        _previousSeconds = seconds;
        _builder.Clear();
        if (!string.IsNullOrEmpty(_prefix))
            _builder.Append(_prefix);
        if (precision >= UIDateTimePrecision.DAYS)
            AppendPart(days, separator: true);
        if (precision >= UIDateTimePrecision.HOURS)
            AppendPart(hours, separator: true);
        if (precision >= UIDateTimePrecision.MINUTES)
            AppendPart(minutes, separator: true);
        AppendPart(seconds, separator: false);
        if (time is not null)
            time.text = _builder.ToString();
    }

    private void AppendPart(int value, bool separator)
    {
        value = Math.Max(0, value);
        if (value <= 9)
            _builder.Append('0');
        _builder.Append(value);
        if (separator)
            _builder.Append(':');
    }
}
