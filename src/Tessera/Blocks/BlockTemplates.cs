using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Resources;
using Tessera.Core;

namespace Tessera.Blocks;

/// <summary>Builds the piece template of a shape: a piece with its mover and one square object per square, each with its colour-blind glyph.</summary>
public static class BlockTemplates
{
    /// <summary>A template whose squares sit at the given cell positions, in that order, centred on the piece.</summary>
    public static Template Create(string name, IReadOnlyList<Vector2> squares) => new(name, () => Build(name, squares));

    static GameObject Build(string name, IReadOnlyList<Vector2> squares)
    {
        var piece = new GameObject(name);
        var block = piece.AddComponent<Block>();
        piece.AddComponent<BlockMovement>();
        foreach (var square in squares)
        {
            var element = new GameObject("Element");
            element.transform.SetParent(piece.transform, false);
            element.transform.localPosition = new Vector3(square, 0f);
            ColourGlyph.Attach(element.AddComponent<SpriteRenderer>());
            AttachRefusedMark(element.transform);
        }
        block.ArrangeChildrenPositions();
        return piece;
    }

    /// <summary>The name of a square's child that shows, over the square, that it cannot be dropped where it is held.</summary>
    public const string REFUSED_MARK = "Refused";

    static void AttachRefusedMark(Transform square)
    {
        var go = new GameObject(REFUSED_MARK);
        go.transform.SetParent(square, false);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = new Sprite(SpriteKeys.CELL_REFUSED);
        renderer.enabled = false;
    }
}
