namespace Savannah.Game.Family;

/// <summary>The picture that floats over an animal. It comes and goes without a sound.</summary>
public sealed class EmotionsSignController : AbstractUIConroller
{
    public Sprite SpriteRenderer { get; set; } = null!;

    public override void Open() => SetInfoWindow(true);

    public override void Close() => SetInfoWindow(false);

    public void SetSprite(string sprite) => SpriteRenderer.SpriteName = sprite;
}
