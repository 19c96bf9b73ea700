namespace Quorvane.Desktop;

internal struct PictureData
{
    /// <summary>Which of <see cref="Pictures"/> it is.</summary>
    public int Id;
}
