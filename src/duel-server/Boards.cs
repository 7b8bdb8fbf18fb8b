namespace Brindlepop.DuelServer;

/// <summary>Makes the board that both players of a match start from.</summary>
static class Boards
{
    /// <summary>
    /// The descent ends when the top row shows; a player must clear a third of these to last until then.
    /// </summary>
    const int Rows = 30;

    /// <summary>
    /// How often a bubble copies a neighbour. Patches of one colour are what makes a board clearable.
    /// </summary>
    const double Patchiness = 0.7;

    public static string Deal(Random random)
    {
        var colors = new int[Rows, MapText.Columns];
        return MapText.Write(Rows, MapText.Columns, (row, column) =>
        {
            var (beside, above) = (column > 0 ? colors[row, column - 1] : 0, row > 0 ? colors[row - 1, column] : 0);
            var copied = random.Next(2) == 0 ? beside : above;
            return colors[row, column] =
                copied > 0 && random.NextDouble() < Patchiness ? copied : random.Next(MapText.Colors) + 1;
        });
    }
}
