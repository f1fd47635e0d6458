namespace Savannah.Content;

/// <summary>A corner of the skin.</summary>
/// <param name="Along">
/// How far along the body it lies: -1 at the tail's tip, 0 at the rump, 1 at the withers, 2 at the poll, 3 at the nose.
/// </param>
/// <param name="Rise">How far round the body it lies: -1 under the belly, 1 on the spine.</param>
internal readonly record struct SkinPoint(Vector3 Position, Binding Binding, float Along = 0, float Rise = 0)
{
    public float X => Position.X;
    public float Y => Position.Y;
    public float Z => Position.Z;

    public static SkinPoint Lerp(SkinPoint from, SkinPoint to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Binding.Lerp(from.Binding, to.Binding, t),
        float.Lerp(from.Along, to.Along, t),
        float.Lerp(from.Rise, to.Rise, t));
}
