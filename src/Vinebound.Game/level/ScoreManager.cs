using Vinebound.Engine.Core;
using Vinebound.Engine.Ui;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.level;

/// <summary>
/// The level's coin count. Every coin and the rewarded video add to it through <see cref="instance"/>;
/// the level end reads it. It is not stored: each level scene starts a new holder at 0.
/// </summary>
public sealed class ScoreManager : Component
{
    /// <summary>The registered holder of the runtime running game code now (components use <c>Runtime.Registry</c>).</summary>
    public static ScoreManager? instance => Registry.OfCurrent<ScoreManager>();

    public Label text = null!;
    public int score;

    /// <summary>Adds <paramref name="coinValue"/> and shows the new total; the label is written nowhere else.</summary>
    public void changeScore(int coinValue)
    {
        score += coinValue;
        text.Text = NumberText.Of(score);
    }

    protected override void OnStart() => Runtime.Registry.Register(this);
}
