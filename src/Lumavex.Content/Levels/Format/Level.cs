using System.Text.Json.Serialization;

namespace Lumavex.Content;

/// <summary>What a level file holds; <c>docs/levels.md</c> describes it for those who write one.</summary>
public sealed record Level
{
    /// <summary>From the file's name.</summary>
    [JsonIgnore]
    public int Number { get; init; }

    public required string Name { get; init; }

    /// <summary>The line that teaches a new piece.</summary>
    public string? Text { get; init; }

    public required string Idea { get; init; }

    public required StartSpec Start { get; init; }

    /// <summary>Null when scenery carries the goal.</summary>
    public GoalSpec? Goal { get; init; }

    public IReadOnlyList<PieceSpec> Pieces { get; init; } = [];

    public Solution? Solution { get; init; }

    public Hints Hints { get; init; } = new();

    public int Chapter => (Number + 9) / 10;

    /// <summary>The goal, the pieces, and all that scenery carries.</summary>
    public IEnumerable<PieceSpec> AllPieces => TopPieces.SelectMany(piece => piece.AndCarried());

    public bool HasMovingParts => Pieces.Any(piece => piece is ScenerySpec);

    /// <summary>In degrees, with the goal where it stands at first.</summary>
    public float AimAtGoal => Angles.OfDirection(AllPieces.OfType<GoalSpec>().Single().At - Start.At);

    internal IEnumerable<PieceSpec> TopPieces => Goal is null ? Pieces : [.. Pieces, Goal];
}

/// <summary>A way to play a level, exact to the physics step.</summary>
public sealed record Solution
{
    /// <summary>In degrees, anticlockwise from the right.</summary>
    public required float Aim { get; init; }

    /// <summary>Steps before the launch.</summary>
    public int Wait { get; init; }

    /// <summary>Steps after the launch, rising.</summary>
    public IReadOnlyList<int> Release { get; init; } = [];
}

/// <summary>The marks that give the solution away.</summary>
public sealed record Hints
{
    public IReadOnlyList<Vector2> Route { get; init; } = [];

    /// <summary>Where the body is at each release.</summary>
    public IReadOnlyList<Vector2> Release { get; init; } = [];

    /// <summary>Where each moving piece is at the launch.</summary>
    public IReadOnlyList<LaunchMark> Launch { get; init; } = [];
}

/// <param name="Heading">In degrees: where a cannon points, or where any other piece is going.</param>
public sealed record LaunchMark(Vector2 At, float Radius, float Heading);
