using Newtonsoft.Json;

namespace Savannah.Game.Wild;

/// <summary>One kind of scenery and everywhere that it stands.</summary>
/// <param name="JsonData">A JSON list of <see cref="CustomTransform"/>.</param>
/// <param name="QualityLevel">The weakest machine on which it is placed.</param>
public sealed record CustomObject(string JsonData, Template Prefab, QualityLevel QualityLevel);

/// <summary>A kind of scenery that the scene already holds, and the group that it is in.</summary>
public sealed record EnvPair(Template Prefab, SceneObject Group);

/// <summary>Where one piece of scenery stands. The rotation is in Euler angles.</summary>
public sealed record CustomTransform(
    [property: JsonProperty("p")] CustomVector Position,
    [property: JsonProperty("r")] CustomVector Rotation,
    [property: JsonProperty("s")] CustomVector Scale);

/// <summary>A vector as a list of positions stores it.</summary>
public record struct CustomVector(
    [property: JsonProperty("x")] float X,
    [property: JsonProperty("y")] float Y,
    [property: JsonProperty("z")] float Z)
{
    public static implicit operator Vector3(CustomVector vector) => new(vector.X, vector.Y, vector.Z);

    public static implicit operator CustomVector(Vector3 vector) => new(vector.X, vector.Y, vector.Z);
}
