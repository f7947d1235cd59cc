using System.Numerics;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Physics;

/// <summary>A shape that rays can hit, given in its object's local frame. Only enabled colliders on active objects count.</summary>
public abstract class Collider : Component
{
    /// <summary>Whether the collider has anything to hit (a mesh collider without a mesh has not).</summary>
    public abstract bool HasShape { get; }

    /// <summary>A sphere in the local frame that holds the whole shape.</summary>
    internal abstract void GetLocalBounds(out Vector3 center, out float radius);

    /// <summary>Nearest hit of o + t·d in the local frame with 0 ≤ t &lt; maxT; the normal is local and need not be unit.</summary>
    internal abstract bool RaycastLocal(Vector3 origin, Vector3 direction, float maxT, out float t, out Vector3 normal, out int triangle);

    /// <summary>In its world's list of colliders that rays can hit.</summary>
    internal bool Registered { get; set; }

    protected internal override void OnEnable() => PhysicsScene.Of(World).Add(this);

    protected internal override void OnDisable() => PhysicsScene.Of(World).Remove(this);
}
