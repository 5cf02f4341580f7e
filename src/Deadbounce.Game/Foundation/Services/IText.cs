namespace Deadbounce.Game.Foundation.Services;

/// <summary>A text element whose words can be replaced.</summary>
public interface IText
{
    string text { get; set; }
}
