using Tessera.Engine;

namespace Tessera.Core;

/// <summary>An offered piece: the ordinary piece and the bomb booster's piece both answer these.</summary>
public interface IBlock
{
    Transform GetCachedTransform();
    GameObject GetCachedObject();
    /// <summary>The squares' offsets from the first square, which is (0, 0).</summary>
    List<GridCoordinate> GetAllGridCoordinates();
    List<Transform> GetAllElementTransforms();
    /// <summary>Where the piece was last sent: while held, the place it follows the finger to.</summary>
    Vector3 targetPosition { get; }
    bool CanMove();
    void Selected(Vector3 targetPos);
    /// <summary>Picked up by a mouse's pointer: held where the pointer took it rather than lifted above a finger.</summary>
    void SelectedUnderPointer(Vector3 pointer);
    void Move(Vector3 targetPos);
    void Place(Vector3 targetPos, Action onCompleted);
    void MoveBackToOriginalPosition();
    void Dispose();
    /// <summary>
    /// The window's layout moved the piece's slot to <paramref name="slot"/> (and its scale at
    /// rest to <paramref name="slotScale"/>) and the board by <paramref name="boardShift"/>: the
    /// piece follows what it is heading for, keeping its progress; a held piece is left to the hand.
    /// </summary>
    void FollowLayout(Vector3 slot, float slotScale, Vector3 boardShift);
}
