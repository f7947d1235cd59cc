using System.Numerics;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.UI;

/// <summary>
/// The rect of a UI object on the 1920x1080 reference canvas. Coordinates run from the top left with y DOWN, like screen
/// pixels: anchors and pivot are fractions of the parent rect ((0, 0) top left, (1, 1) bottom right), a positive
/// <see cref="AnchoredPosition"/>.Y moves the object down. The rect is the anchor rect grown by <see cref="SizeDelta"/>,
/// placed so that its pivot sits <see cref="AnchoredPosition"/> away from the anchor rect's point at the pivot fraction.
/// The object's <see cref="Core.Transform.LocalScale"/> (x, y) scales the rect and its children about the pivot, so a
/// scale tween on the object pops its UI.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = UiAnchor.Center;

    public Vector2 AnchorMax { get; set; } = UiAnchor.Center;

    public Vector2 Pivot { get; set; } = UiAnchor.Center;

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rect's top-left corner relative to the anchor rect's top-left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The rect's bottom-right corner relative to the anchor rect's bottom-right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public RectTransform SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        SizeDelta = offsetMax - offsetMin;
        AnchoredPosition = offsetMin + SizeDelta * Pivot;
        return this;
    }

    public RectTransform SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
        return this;
    }

    /// <summary>
    /// A box of a fixed size held at one anchor point; the pivot defaults to the same point, so
    /// <c>SetAnchored(UiAnchor.TopRight, new(-20, 20), size)</c> keeps the box 20 units in from the top-right corner.
    /// </summary>
    public RectTransform SetAnchored(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    public RectTransform SetAnchored(Vector2 anchor, float x, float y, float width, float height, Vector2? pivot = null) =>
        SetAnchored(anchor, new Vector2(x, y), new Vector2(width, height), pivot);

    /// <summary>Fills the parent rect, less the given margins.</summary>
    public RectTransform Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = UiAnchor.TopLeft;
        AnchorMax = UiAnchor.BottomRight;
        Pivot = UiAnchor.Center;
        return SetOffsets(new Vector2(left, top), new Vector2(-right, -bottom));
    }

    /// <summary>
    /// Spans the parent's width (less margins) at a fixed height; <paramref name="anchorY"/> picks the parent's edge it
    /// hangs from (0 top, 0.5 middle, 1 bottom) and <paramref name="y"/> moves it from there.
    /// </summary>
    public RectTransform StretchHorizontal(float y, float height, float left = 0f, float right = 0f, float anchorY = 0f)
    {
        AnchorMin = new Vector2(0f, anchorY);
        AnchorMax = new Vector2(1f, anchorY);
        Pivot = new Vector2(0.5f, anchorY);
        AnchoredPosition = new Vector2((left - right) / 2f, y);
        SizeDelta = new Vector2(-(left + right), height);
        return this;
    }

    /// <summary>Spans the parent's height (less margins) at a fixed width, hanging from the edge at <paramref name="anchorX"/>.</summary>
    public RectTransform StretchVertical(float x, float width, float top = 0f, float bottom = 0f, float anchorX = 0f)
    {
        AnchorMin = new Vector2(anchorX, 0f);
        AnchorMax = new Vector2(anchorX, 1f);
        Pivot = new Vector2(anchorX, 0.5f);
        AnchoredPosition = new Vector2(x, (top - bottom) / 2f);
        SizeDelta = new Vector2(width, -(top + bottom));
        return this;
    }

    /// <summary>The rect in reference-canvas units (scales of this object and its parents applied).</summary>
    public UiRect GetReferenceRect()
    {
        Resolve(GameObject, out var local, out var map);
        return map.Apply(local);
    }

    /// <summary>The rect in screen pixels for a screen of this size.</summary>
    public UiRect GetScreenRect(int screenWidth, int screenHeight) =>
        Canvas.ScreenMappingFor(screenWidth, screenHeight).Apply(GetReferenceRect());

    /// <summary>The rect in screen pixels for the screen size of the current input frame.</summary>
    public UiRect GetScreenRect()
    {
        var (w, h) = Canvas.CurrentScreenSize(World);
        return GetScreenRect(w, h);
    }

    /// <summary>The screen rect of any UI object, with or without a rect transform of its own (none: its parent's rect).</summary>
    public static UiRect ScreenRectOf(GameObject obj, int screenWidth, int screenHeight)
    {
        Resolve(obj, out var local, out var map);
        return Canvas.ScreenMappingFor(screenWidth, screenHeight).Apply(map.Apply(local));
    }

    /// <summary>The combined x and y scale of this object and its parents up to the canvas.</summary>
    public Vector2 GetLossyScale()
    {
        Resolve(GameObject, out _, out var map);
        return new Vector2(map.ScaleX, map.ScaleY);
    }

    /// <summary>This rect in its parent's local space, and the mapping of its own local space to the space above.</summary>
    internal void Layout(in UiRect parent, in UiMapping parentMap, out UiRect local, out UiMapping map)
    {
        float aMinX = parent.X + AnchorMin.X * parent.Width, aMaxX = parent.X + AnchorMax.X * parent.Width;
        float aMinY = parent.Y + AnchorMin.Y * parent.Height, aMaxY = parent.Y + AnchorMax.Y * parent.Height;
        float w = aMaxX - aMinX + SizeDelta.X, h = aMaxY - aMinY + SizeDelta.Y;
        float px = aMinX + (aMaxX - aMinX) * Pivot.X + AnchoredPosition.X;
        float py = aMinY + (aMaxY - aMinY) * Pivot.Y + AnchoredPosition.Y;
        local = new UiRect(px - Pivot.X * w, py - Pivot.Y * h, w, h);
        var s = Transform.LocalScale;
        map = parentMap.ScaledAbout(px, py, s.X, s.Y);
    }

    /// <summary>
    /// The local rect and mapping of an object in reference units. A canvas spans its root rect (the reference canvas, or
    /// the window for one that fills the screen), an object outside any canvas the reference canvas; an object without
    /// a rect transform passes its parent's rect through.
    /// </summary>
    internal static void Resolve(GameObject? obj, out UiRect local, out UiMapping map)
    {
        var canvas = obj?.GetComponent<Canvas>();
        if (obj is null || canvas is not null)
        {
            local = canvas?.RootRect() ?? Canvas.ReferenceRect;
            map = UiMapping.Identity;
            return;
        }
        Resolve(obj.Parent, out var parentLocal, out var parentMap);
        if (obj.GetComponent<RectTransform>() is { } rt) rt.Layout(parentLocal, parentMap, out local, out map);
        else
        {
            local = parentLocal;
            map = parentMap;
        }
    }
}
