namespace Savannah.Game.Ui;

/// <summary>Shows progress as the fill of the sprite on its object.</summary>
public sealed class CustomProgressBar : RangedProgressBar
{
    private Sprite? _image;

    protected override void OnStart() => Init();

    protected override void Show(float value) => Init().FillAmount = value;

    private Sprite Init()
    {
        if (_image is null)
        {
            _image = Require<Sprite>();
            (_image.FillMode, _image.InvertsFill) = (FillMode.Horizontal, IsInverse);
        }

        return _image;
    }
}
