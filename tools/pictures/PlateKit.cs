using System.Globalization;

/// <summary>
/// The place of a picture's caption: the plate, paper, label or screen its words are printed on, marked so that the
/// page fits the words inside it. Its fill is the plate's, so that the words read against it.
/// </summary>
public static class PlateKit
{
    private static string N(double v) => Math.Round(v, 2).ToString("0.##", CultureInfo.InvariantCulture);

    public static string CaptionPlace(double x, double y, double w, double h, string fill) =>
        $"<rect id=\"caption\" x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\" fill=\"{fill}\"/>";
}
