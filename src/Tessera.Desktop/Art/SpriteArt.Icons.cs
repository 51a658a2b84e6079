/*
 * Builds the button icons and the pointing hand, and enters them by key in the dictionary passed
 * to AddIcons. An icon here is a function from a point to a signed distance, negative inside the
 * shape, with y pointing up and the middle at zero. AddIcon wraps that function in a painter that
 * draws a shadow and then a white face. Shapes are joined with Union, get their holes from
 * Subtract, and swell with rounded corners when a small number is taken off the distance. The hand
 * has colours of its own, so it brings its own painter.
 */
using Tessera.Engine;
using Tessera.Presentation;
using Tessera.Resources;

namespace Tessera.Desktop.Art;

public static partial class SpriteArt
{
    static readonly Color HAND_OUTLINE = Color.FromHex("#2B2F45");

    static void AddIcons(Dictionary<string, ArtPiece> pieces)
    {
        AddIcon(pieces, SpriteKeys.UI_ICON_SETTINGS, Gear);
        AddIcon(pieces, SpriteKeys.UI_ICON_SOUND_ON, SoundOn);
        AddIcon(pieces, SpriteKeys.UI_ICON_SOUND_OFF, SoundOff);
        AddIcon(pieces, SpriteKeys.UI_ICON_REPLAY, Replay);
        AddIcon(pieces, SpriteKeys.UI_ICON_HOME, Home);
        AddIcon(pieces, SpriteKeys.UI_ICON_PAUSE, Pause);
        AddIcon(pieces, SpriteKeys.UI_ICON_PLAY, Play);
        AddIcon(pieces, SpriteKeys.UI_ICON_CLOSE, Close);
        AddIcon(pieces, SpriteKeys.UI_ICON_LOCK, Lock);
        AddIcon(pieces, SpriteKeys.UI_ICON_ARROW, Arrow);
        AddIcon(pieces, SpriteKeys.UI_ICON_KEYS, Keyboard);
        AddIcon(pieces, SpriteKeys.UI_ICON_GLYPHS_ON, Glyphs);
        AddIcon(pieces, SpriteKeys.UI_ICON_GLYPHS_OFF, GlyphsOff);
        AddIcon(pieces, SpriteKeys.UI_ICON_FULL_SCREEN_ON, FullScreenCorners);
        AddIcon(pieces, SpriteKeys.UI_ICON_FULL_SCREEN_OFF, FullScreenOff);
        AddIcon(pieces, SpriteKeys.UI_ICON_SPEECH_ON, SpeechBubble);
        AddIcon(pieces, SpriteKeys.UI_ICON_SPEECH_OFF, SpeechOff);
        AddIcon(pieces, SpriteKeys.UI_ICON_RATE, Rate);
        AddIcon(pieces, SpriteKeys.UI_ICON_STATS, ChartBars);
        AddIcon(pieces, SpriteKeys.UI_ICON_DAILY, CalendarLeaf);
        AddIcon(pieces, SpriteKeys.UI_ICON_MUSIC_ON, Notes);
        AddIcon(pieces, SpriteKeys.UI_ICON_MUSIC_OFF, NotesOff);
        // The hand skips AddIcon because a single white fill would lose its outline and shading.
        pieces[SpriteKeys.UI_HAND] = new ArtPiece(ICON_PIXELS, ICON_PIXELS, PaintHand);
    }

    /// <summary>Icons are white, to be tinted, with a soft shadow that lifts them off a button.</summary>
    static void AddIcon(Dictionary<string, ArtPiece> pieces, string key, Func<Vector2, float> shape)
    {
        // The painter captures the shape, so the shadow and the face come from the same function
        // and cannot drift apart.
        pieces[key] = new ArtPiece(ICON_PIXELS, ICON_PIXELS, c =>
        {
            // The shadow has to come first, since later fills lie over earlier ones.
            DropShadow(c, shape);
            c.Fill(shape, Color.white);
        });
    }

    static float Gear(Vector2 p)
    {
        float body = Sdf.Circle(p, Vector2.Zero, 0.5f);
        // Turning the point back by i * 45 degrees lets one tooth, defined on the right-hand side,
        // serve for all eight. It spans 0.46 to 0.78 from the middle, so its root sinks into the
        // body of radius 0.5 and leaves no gap.
        for (int i = 0; i < 8; i++)
            body = Sdf.Union(body, Sdf.RoundBox(Rotate(p, -i * 45f), V(0.62f, 0f), V(0.16f, 0.13f), 0.05f));
        return Sdf.Subtract(body, Sdf.Circle(p, Vector2.Zero, 0.22f));
    }

    /// <summary>
    /// The box ends at x = -0.34 and the cone starts at about -0.4, so the two overlap and read as
    /// one piece.
    /// </summary>
    static float Speaker(Vector2 p) => Sdf.Union(
        Sdf.RoundBox(p, V(-0.5f, 0f), V(0.16f, 0.2f), 0.04f),
        Sdf.Polygon(p, new[] { V(-0.38f, 0.2f), V(0.02f, 0.56f), V(0.02f, -0.56f), V(-0.38f, -0.2f) }) - 0.02f);

    /// <summary>
    /// Subtracting a negative offset from the point moves the speaker left by 0.08, which makes
    /// room for the waves. Both arcs start at -45 degrees and sweep 90, so they open evenly to the
    /// right.
    /// </summary>
    static float SoundOn(Vector2 p) => Sdf.Union(Speaker(p - V(-0.08f, 0f)), Sdf.Union(
        Sdf.Arc(p, V(0.02f, 0f), 0.34f, 0.065f, -45f, 90f),
        Sdf.Arc(p, V(0.02f, 0f), 0.6f, 0.065f, -45f, 90f)));

    /// <summary>
    /// The speaker moves further left than in SoundOn, by 0.12, to keep clear of the cross. This
    /// icon has its own mark instead of the slash from StruckThrough.
    /// </summary>
    static float SoundOff(Vector2 p) => Sdf.Union(Speaker(p - V(-0.12f, 0f)), Sdf.Union(
        Sdf.Segment(p, V(0.3f, -0.24f), V(0.74f, 0.24f), 0.075f),
        Sdf.Segment(p, V(0.3f, 0.24f), V(0.74f, -0.24f), 0.075f)));

    /// <summary>A circular arrow turning anticlockwise, its head pointing into the gap.</summary>
    static float Replay(Vector2 p) => Sdf.Union(
        Sdf.Arc(p, Vector2.Zero, 0.52f, 0.1f, 60f, 290f),
        Sdf.Polygon(p, new[] { V(0.26f, -0.02f), V(0.78f, -0.02f), V(0.52f, 0.3f) }) - 0.02f);

    static float Home(Vector2 p)
    {
        float roof = Sdf.Polygon(p, new[] { V(-0.68f, 0.05f), V(0f, 0.66f), V(0.68f, 0.05f) }) - 0.03f;
        float body = Sdf.RoundBox(p, V(0f, -0.3f), V(0.44f, 0.36f), 0.06f);
        // The door is cut after roof and walls are joined. It reaches down to -0.66, the same
        // level as the bottom of the walls, so it opens through the edge instead of leaving a
        // closed hole.
        return Sdf.Subtract(Sdf.Union(roof, body), Sdf.RoundBox(p, V(0f, -0.44f), V(0.12f, 0.22f), 0.05f));
    }

    static float Pause(Vector2 p) => Sdf.Union(
        Sdf.RoundBox(p, V(-0.22f, 0f), V(0.12f, 0.52f), 0.07f),
        Sdf.RoundBox(p, V(0.22f, 0f), V(0.12f, 0.52f), 0.07f));

    /// <summary>
    /// The corners average about -0.03 in x, so the triangle looks centred although it reaches
    /// further right than left. Taking off 0.07 rounds its corners.
    /// </summary>
    static float Play(Vector2 p) => Sdf.Polygon(p, new[] { V(-0.3f, 0.5f), V(0.52f, 0f), V(-0.3f, -0.5f) }) - 0.07f;

    static float Close(Vector2 p) => Sdf.Union(
        Sdf.Segment(p, V(-0.42f, -0.42f), V(0.42f, 0.42f), 0.12f),
        Sdf.Segment(p, V(-0.42f, 0.42f), V(0.42f, -0.42f), 0.12f));

    static float Lock(Vector2 p)
    {
        float shackle = Sdf.Arc(p, V(0f, 0.14f), 0.3f, 0.09f, 0f, 180f);
        // The legs carry on from the ends of the half circle at x = -0.3 and 0.3 down to -0.1,
        // below the body's top edge at 0.06, so the shackle is joined to the body.
        float legs = Sdf.Union(Sdf.Segment(p, V(-0.3f, 0.14f), V(-0.3f, -0.1f), 0.09f), Sdf.Segment(p, V(0.3f, 0.14f), V(0.3f, -0.1f), 0.09f));
        float body = Sdf.RoundBox(p, V(0f, -0.3f), V(0.48f, 0.36f), 0.1f);
        float keyhole = Sdf.Union(Sdf.Circle(p, V(0f, -0.24f), 0.09f), Sdf.Segment(p, V(0f, -0.3f), V(0f, -0.46f), 0.045f));
        return Sdf.Subtract(Sdf.Union(Sdf.Union(shackle, legs), body), keyhole);
    }

    /// <summary>
    /// The shaft's top at 0.1 lies inside the head, whose base is near 0.02, so no seam shows
    /// between them.
    /// </summary>
    static float Arrow(Vector2 p) => Sdf.Union(
        Sdf.Polygon(p, new[] { V(0f, 0.62f), V(0.5f, 0.06f), V(-0.5f, 0.06f) }) - 0.04f,
        Sdf.RoundBox(p, V(0f, -0.26f), V(0.17f, 0.36f), 0.05f));

    /// <summary>A keyboard: a rounded body with two rows of keys and a space bar cut out of it.</summary>
    static float Keyboard(Vector2 p)
    {
        float body = Sdf.RoundBox(p, Vector2.Zero, V(0.78f, 0.5f), 0.12f);
        // The space bar starts the union of keys, and the loop adds the ten small ones to it. They
        // are gathered first so that one Subtract cuts them all.
        float keys = Sdf.RoundBox(p, V(0f, -0.26f), V(0.34f, 0.07f), 0.03f);
        // Columns run from -0.5 to 0.5 in steps of 0.25, and a key is 0.16 wide, which leaves bars
        // of 0.09 between the holes. The rows sit at 0.25 and 0.03.
        for (int row = 0; row < 2; row++)
            for (int column = 0; column < 5; column++)
                keys = Sdf.Union(keys, Sdf.RoundBox(p, V(-0.5f + column * 0.25f, 0.25f - row * 0.22f), V(0.08f, 0.07f), 0.03f));
        return Sdf.Subtract(body, keys);
    }

    /// <summary>A dot, a triangle and a square in a row: the glyphs of the tiles.</summary>
    static float Glyphs(Vector2 p) => Sdf.Union(Sdf.Union(
        Sdf.Circle(p, V(-0.52f, 0.28f), 0.22f),
        Sdf.Polygon(p, new[] { V(0.52f, 0.56f), V(0.78f, 0.06f), V(0.26f, 0.06f) }) - 0.02f),
        Sdf.RoundBox(p, V(0f, -0.38f), V(0.22f, 0.22f), 0.04f));

    /// <summary>Three bars rising from a base line.</summary>
    static float ChartBars(Vector2 p) => Sdf.Union(Sdf.Union(Sdf.Union(
        Sdf.RoundBox(p, V(-0.42f, -0.24f), V(0.13f, 0.26f), 0.04f),
        Sdf.RoundBox(p, V(0f, -0.04f), V(0.13f, 0.46f), 0.04f)),
        Sdf.RoundBox(p, V(0.42f, 0.06f), V(0.13f, 0.56f), 0.04f)),
        Sdf.RoundBox(p, V(0f, -0.6f), V(0.66f, 0.05f), 0.03f));

    /// <summary>A calendar leaf: a body with two rings on its top edge and a grid of days cut out of it.</summary>
    static float CalendarLeaf(Vector2 p)
    {
        float body = Sdf.RoundBox(p, V(0f, -0.08f), V(0.62f, 0.56f), 0.1f);
        float band = Sdf.RoundBox(p, V(0f, 0.3f), V(0.5f, 0.05f), 0.02f);
        // The header band is the first of the cuts; the loop then adds six days, in rows at 0.02
        // and -0.28.
        float days = band;
        for (int row = 0; row < 2; row++)
            for (int column = 0; column < 3; column++)
                days = Sdf.Union(days, Sdf.RoundBox(p, V(-0.32f + column * 0.32f, 0.02f - row * 0.3f), V(0.1f, 0.09f), 0.03f));
        float rings = Sdf.Union(Sdf.RoundBox(p, V(-0.3f, 0.58f), V(0.07f, 0.14f), 0.05f), Sdf.RoundBox(p, V(0.3f, 0.58f), V(0.07f, 0.14f), 0.05f));
        // The rings are joined after the cut, so no hole can bite into them. They start at 0.44,
        // just under the body's top edge at 0.48, and so stay attached.
        return Sdf.Union(Sdf.Subtract(body, days), rings);
    }

    /// <summary>Two notes joined by a beam.</summary>
    static float Notes(Vector2 p)
    {
        float heads = Sdf.Union(Sdf.Circle(p, V(-0.34f, -0.4f), 0.2f), Sdf.Circle(p, V(0.38f, -0.28f), 0.2f));
        // A stem stands 0.18 to the right of its head's centre, inside the radius of 0.2, so it
        // touches the head. Its upper end stops within the slanted beam, so nothing pokes out
        // above.
        float stems = Sdf.Union(Sdf.Segment(p, V(-0.16f, -0.4f), V(-0.16f, 0.44f), 0.06f), Sdf.Segment(p, V(0.56f, -0.28f), V(0.56f, 0.56f), 0.06f));
        float beam = Sdf.Polygon(p, new[] { V(-0.22f, 0.32f), V(0.62f, 0.46f), V(0.62f, 0.66f), V(-0.22f, 0.52f) });
        return Sdf.Union(Sdf.Union(heads, stems), beam);
    }

    /// <summary>
    /// StruckThrough takes the distance already worked out at p, and p again to place the slash. It
    /// clears a band of half width 0.16 and lays a bar of 0.07 in it, which leaves a gap of 0.09 on
    /// both sides.
    /// </summary>
    static float NotesOff(Vector2 p) => StruckThrough(Notes(p), p);

    static float GlyphsOff(Vector2 p) => StruckThrough(Glyphs(p), p);

    /// <summary>A switch's icon when it is off: the shape with a slash across it, cut clear of the shape.</summary>
    static float StruckThrough(float shape, Vector2 p) => Sdf.Union(
        Sdf.Subtract(shape, Sdf.Segment(p, V(-0.7f, -0.7f), V(0.7f, 0.7f), 0.16f)),
        Sdf.Segment(p, V(-0.7f, -0.7f), V(0.7f, 0.7f), 0.07f));

    /// <summary>Four corners, each an L, as the edges of a screen filled.</summary>
    static float FullScreenCorners(Vector2 p)
    {
        // Dropping the signs folds the four quadrants onto the upper right one, so a single L
        // drawn there appears in every corner. For example, (-0.64, -0.6) is tested as (0.64,
        // 0.6).
        var q = new Vector2(MathF.Abs(p.X), MathF.Abs(p.Y));
        return Sdf.Union(Sdf.Segment(q, V(0.64f, 0.6f), V(0.24f, 0.6f), 0.09f), Sdf.Segment(q, V(0.64f, 0.6f), V(0.64f, 0.22f), 0.09f));
    }

    static float FullScreenOff(Vector2 p) => StruckThrough(FullScreenCorners(p), p);

    /// <summary>A speech bubble with its tail at the lower left and three dots of talk cut out of it.</summary>
    static float SpeechBubble(Vector2 p)
    {
        // The tail's two upper corners lie inside the rounded box, so only its tip sticks out
        // below.
        float bubble = Sdf.Union(
            Sdf.RoundBox(p, V(0.04f, 0.12f), V(0.66f, 0.44f), 0.26f),
            Sdf.Polygon(p, new[] { V(-0.42f, -0.16f), V(-0.56f, -0.62f), V(-0.08f, -0.22f) }) - 0.02f);
        // The dots are 0.3 apart around x = 0.04, the bubble's own centre, not around the middle
        // of the picture.
        float dots = Sdf.Union(Sdf.Union(Sdf.Circle(p, V(-0.26f, 0.12f), 0.09f), Sdf.Circle(p, V(0.04f, 0.12f), 0.09f)), Sdf.Circle(p, V(0.34f, 0.12f), 0.09f));
        return Sdf.Subtract(bubble, dots);
    }

    static float SpeechOff(Vector2 p) => StruckThrough(SpeechBubble(p), p);

    /// <summary>Two chevrons side by side, as a player's fast forward.</summary>
    static float Rate(Vector2 p) => Sdf.Union(
        Sdf.Polygon(p, new[] { V(-0.66f, 0.5f), V(0.02f, 0f), V(-0.66f, -0.5f) }) - 0.05f,
        Sdf.Polygon(p, new[] { V(-0.02f, 0.5f), V(0.66f, 0f), V(-0.02f, -0.5f) }) - 0.05f);

    /// <summary>A white glove pointing up with its index finger, outlined so it reads on any colour.</summary>
    static void PaintHand(PixelCanvas c)
    {
        static float Hand(Vector2 p)
        {
            float palm = Sdf.RoundBox(p, V(0.08f, -0.38f), V(0.34f, 0.34f), 0.16f);
            float index = Sdf.Segment(p, V(-0.12f, -0.2f), V(-0.12f, 0.68f), 0.12f);
            // The folded fingers and the index finger start below the palm's top edge at -0.04, so
            // they grow out of it. The index finger is the longest, its tip reaching 0.8.
            float fingers = Sdf.Union(
                Sdf.Segment(p, V(0.12f, -0.2f), V(0.12f, 0.12f), 0.11f),
                Sdf.Segment(p, V(0.32f, -0.22f), V(0.32f, 0.04f), 0.1f));
            float thumb = Sdf.Segment(p, V(-0.26f, -0.42f), V(-0.52f, -0.12f), 0.11f);
            return Sdf.Union(Sdf.Union(palm, index), Sdf.Union(fingers, thumb));
        }
        // Adding (-0.03, 0.05) to the point moves the shadow right and down. It is grown by 0.06
        // like the outline, or the outline would hide most of it.
        c.Fill(p => Hand(p + V(-0.03f, 0.05f)) - 0.06f, Paint.Black(0.3f), 0.05f);
        c.Fill(p => Hand(p) - 0.06f, HAND_OUTLINE);
        // The glove is filled last at its true size, which leaves the 0.06 of extra growth beneath
        // it visible as the outline.
        c.Fill(Hand, Paint.Vertical(Color.white, Color.FromHex("#E2E6F2")));
    }
}
