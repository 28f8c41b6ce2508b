namespace Mendwell.Game.Player;

/// <summary>A captioned number field of the test panel.</summary>
public sealed class TestField : Node
{
    private readonly TextField _input = new(Lettering.Strong(28), Kit.Piece("field")) { MaxLength = 11 };

    public TestField(string name, string caption) => this.Sized(TestLayer.CellWidth, TestLayer.CellHeight).With(
        Kit.Piece("card").Filling(),
        Kit.Label(caption, Lettering.Body(22).Left, 170, 62).At(-72, 3),
        _input.Named(name).Sized(136, 54).At(88, 3));

    /// <summary>Null while the field is empty or holds anything but a whole number.</summary>
    public int? Value => StoredText.ToInt(_input.Text);
}
