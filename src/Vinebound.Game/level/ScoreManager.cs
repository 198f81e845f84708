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
    public static ScoreManager? instance;

    public Label text = null!;
    public int score;

    /// <summary>The registered holder, or null when this scene has none (a holder of an earlier scene counts as none).</summary>
    public static ScoreManager? Live => Registered.IsVacant(instance) ? null : instance;

    /// <summary>Adds <paramref name="coinValue"/> and shows the new total; the label is written nowhere else.</summary>
    public void changeScore(int coinValue)
    {
        score += coinValue;
        text.Text = NumberText.Of(score);
    }

    protected override void OnStart()
    {
        if (Registered.IsVacant(instance))
        {
            instance = this;
        }
    }
}
