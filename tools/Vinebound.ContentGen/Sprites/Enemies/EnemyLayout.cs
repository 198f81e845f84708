namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>
/// Layout and timing of one enemy sheet: walk frames first and attack frames after. A low creature's
/// collider is moved down to its body by <see cref="CreatureLayout.ColliderDrop"/>.
/// </summary>
public sealed record EnemyLayout : CreatureLayout
{
    /// <summary>Boolean that keeps the walk playing; null for enemies that walk unless attacking.</summary>
    public string? WalkFlag { get; init; }

    public required string AttackFlag { get; init; }

    public double WalkFps { get; init; } = 10;
}
