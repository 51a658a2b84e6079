/*
 * Stands in for a piece where a search needs only its shape, so tests can try shapes that no
 * spawner has offered. GetAllGridCoordinates serves the stored offsets, and nearly all other
 * members throw, which shows at once when a test reaches for more than the shape.
 */
using System.Numerics;
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Engine;

namespace Tessera.Tests.Core;

/// <summary>A piece reduced to its squares' offsets, which is all the fit tests read.</summary>
sealed class OffsetsBlock : IBlock
{
    readonly List<GridCoordinate> m_Offsets;

    public OffsetsBlock(params (int x, int y)[] offsets) =>
        m_Offsets = offsets.Select(o => new GridCoordinate(o.x, o.y)).ToList();

    /// <summary>
    /// Keeps the caller's list itself and not a copy, so a later change to that list changes the
    /// piece.
    /// </summary>
    public OffsetsBlock(List<GridCoordinate> offsets) => m_Offsets = offsets;

    /// <summary>
    /// Hands out the same list at each call.
    /// </summary>
    public List<GridCoordinate> GetAllGridCoordinates() => m_Offsets;
    public Transform GetCachedTransform() => throw new NotSupportedException();
    public GameObject GetCachedObject() => throw new NotSupportedException();
    public List<Transform> GetAllElementTransforms() => throw new NotSupportedException();
    public Vector3 targetPosition => throw new NotSupportedException();
    public bool CanMove() => throw new NotSupportedException();
    public void Selected(Vector3 targetPos) => throw new NotSupportedException();
    public void SelectedUnderPointer(Vector3 pointer) => throw new NotSupportedException();
    public void Move(Vector3 targetPos) => throw new NotSupportedException();
    public void Place(Vector3 targetPos, Action onCompleted) => throw new NotSupportedException();
    public void MoveBackToOriginalPosition() => throw new NotSupportedException();
    public void Dispose() => throw new NotSupportedException();
    /// <summary>
    /// Does nothing instead of throwing, so a layout change may reach this piece without harm.
    /// </summary>
    public void FollowLayout(Vector3 slot, float slotScale, Vector3 boardShift) { }
}
