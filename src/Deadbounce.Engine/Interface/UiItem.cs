using System.Numerics;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Engine.Interface;

/// <summary>A graphic in drawing order with what the objects above it do to it: fading, clipping, pressing, letting touches through.</summary>
internal readonly record struct UiItem(Graphic Graphic, int Order, float Alpha, Vector2 Offset, Color Tint, UiRect? Clip, bool BlocksPointer);
