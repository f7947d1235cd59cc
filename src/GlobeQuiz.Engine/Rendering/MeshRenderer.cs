using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Engine.Rendering;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> with a material. <see cref="SharedMaterial"/> is the
/// material shared with other renderers; <see cref="Material"/> is this renderer's own copy, made from the shared one
/// the first time it is read. Assigning <see cref="SharedMaterial"/> drops the copy, and with it any colour that was
/// given to it: the shared material's own colour shows again.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material? _shared;
    private Material? _own;
    private MeshFilter? _filter;
    private bool _visible = true;
    private long _stamp = RenderVersion.Next();

    public Material? SharedMaterial
    {
        get => _shared;
        set
        {
            if (ReferenceEquals(_shared, value) && _own is null) return;
            _shared = value;
            _own = null;
            _stamp = RenderVersion.Next();
        }
    }

    /// <summary>This renderer's own material: a copy of the shared one, made on first read. Setting it uses that material as the copy.</summary>
    public Material Material
    {
        get
        {
            if (_own is null)
            {
                _own = _shared?.Clone() ?? new Material();
                _own.Name += " (Instance)";
                _stamp = RenderVersion.Next();
            }
            return _own;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(_own, value)) return;
            _own = value;
            _stamp = RenderVersion.Next();
        }
    }

    /// <summary>True once this renderer has its own copy (until the shared material is assigned again).</summary>
    public bool HasOwnMaterial => _own is not null;

    /// <summary>The material drawn: the own copy if there is one, else the shared one.</summary>
    public Material? DrawnMaterial => _own ?? _shared;

    /// <summary>The drawn colour; setting it writes the own copy (making it when needed).</summary>
    public ColorF Color
    {
        get => DrawnMaterial?.Color ?? ColorF.White;
        set => Material.Color = value;
    }

    /// <summary>Hides the renderer without switching the component off.</summary>
    public bool Visible
    {
        get => _visible;
        set
        {
            if (_visible == value) return;
            _visible = value;
            _stamp = RenderVersion.Next();
        }
    }

    public MeshData? Mesh => Filter?.Mesh;

    /// <summary>Drawn this frame: visible, switched on, on an active object, with a mesh.</summary>
    public bool IsDrawn => _visible && IsActiveAndEnabled && Mesh is not null;

    /// <summary>
    /// Stamp of the last change of anything this renderer draws with (its materials, its mesh, its switches), so the
    /// desktop rebuilds merged vertex colours only when it grew.
    /// </summary>
    public long Version
    {
        get
        {
            long v = _stamp;
            if (DrawnMaterial is { } m && m.Version > v) v = m.Version;
            if (Filter is { } f && f.Version > v) v = f.Version;
            return v;
        }
    }

    private MeshFilter? Filter
    {
        get
        {
            if (_filter is { IsDestroyed: false }) return _filter;
            _filter = IsAttached ? GameObject.GetComponent<MeshFilter>() : null;
            return _filter;
        }
    }

    protected internal override void OnEnable()
    {
        _stamp = RenderVersion.Next();
        RenderScene.Of(World).Add(this);
    }

    protected internal override void OnDisable()
    {
        _stamp = RenderVersion.Next();
        RenderScene.Of(World).Remove(this);
    }
}
