using Tessera.Engine;
using Tessera.Engine.UI;

namespace Tessera.Game;

/// <summary>
/// How the bot's gestures reach the game. The bot decides what to do; its hand does it
/// through one input path, a frame at a time, as a player's hand would: the finger
/// (<see cref="AutoPlayerFinger"/>) or the keyboard (<see cref="AutoPlayerKeyboard"/>).
/// After each gesture done it rests a few frames, so a watching player can follow.
/// </summary>
public abstract class AutoPlayerHand
{
    readonly int m_RestFrames;
    // The last frame of the rest after a gesture; counted on the clock, so that frames a host
    // fast-forwards through count as rest too.
    int m_RestEndFrame;

    protected AutoPlayerHand(int restFrames) => m_RestFrames = restFrames;

    /// <summary>A drop gesture has ended, the piece let go: the bot counts it if the game took it.</summary>
    public event Action<GameManager, GreedyMove> dropEnded;

    /// <summary>A gesture is under way, or the hand rests after one: the bot waits before it decides anything else.</summary>
    public bool isBusy => isResting || isGesturing;

    /// <summary>The hand rests after a gesture.</summary>
    public bool isResting => Time.frameCount <= m_RestEndFrame;

    /// <summary>A gesture is under way.</summary>
    public abstract bool isGesturing { get; }

    /// <summary>Carries the gesture under way, or the rest after it, a frame further.</summary>
    public void Step(GameManager game)
    {
        if (!isResting) StepGesture(game);
    }

    protected abstract void StepGesture(GameManager game);

    /// <summary>Presses a button of a screen, once it answers presses.</summary>
    public abstract void Press(GameManager game, Button button);

    /// <summary>Taps a booster's button, or a piece to turn it.</summary>
    public abstract void Tap(GameManager game, AutoPlayerTap tap);

    /// <summary>Picks the move's piece up and lets it go with its first square over the move's cell.</summary>
    public abstract void Drop(GameManager game, GreedyMove move);

    /// <summary>The gesture is done: the hand rests before the next.</summary>
    protected void Rest() => m_RestEndFrame = Time.frameCount + m_RestFrames;

    protected void EndDrop(GameManager game, GreedyMove move)
    {
        dropEnded?.Invoke(game, move);
        Rest();
    }
}
