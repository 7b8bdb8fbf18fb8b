namespace Brindlepop.DuelServer;

/// <summary>Makes the board that both players of a match start from.</summary>
static class Boards
{
    /// <summary>Tall enough for the descent to reach the bottom line if nothing is popped.</summary>
    const int Rows = 20;

    /// <summary>How often a bubble copies a neighbour. Patches of one colour are what makes a board clearable.</summary>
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
