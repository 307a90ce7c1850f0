#:property TreatWarningsAsErrors=false
#:property EnableNETAnalyzers=false
#:include DrawingKit.cs

// Stage 3's drawing families: the office keypad's digit cells and each item's display picture, which is its
// inventory icon drawn large. Run from the repository's root: dotnet run tools/pictures/s03.cs
var folder = Path.Combine("src", "Game", "stages", "s03", "pictures");
if (!Directory.Exists(folder))
{
    Console.Error.WriteLine($"No folder {folder}: run this from the repository's root.");
    return 1;
}

// Each cell of the keypad's screen is a plain lit cell: the digit it shows is its caption, printed in its middle.
for (var digit = 0; digit < 10; digit++)
{
    Write($"s3_keypad_digit_{digit}", DigitCell);
}

string[] items =
[
    "c1_hidden_lever", "car_battery_cover", "s3_battery_1", "s3_battery_2", "s3_bottle", "s3_cable", "s3_carkey",
    "s3_cask_2", "s3_cask_3", "s3_gear", "s3_key1", "s3_key2", "s3_key3", "s3_oilclean", "s3_spanner",
];
foreach (var item in items)
{
    Write(item + "_observ", ItemDisplay.Enlarge(File.ReadAllText(Path.Combine(folder, item + ".svg"))));
}

return 0;

void Write(string name, string svg) => File.WriteAllText(Path.Combine(folder, name + ".svg"), svg);

partial class Program
{
    private const string DigitCell = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 60 80">
        <defs><linearGradient id="cell" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#E9F7DF"/><stop offset="1" stop-color="#C4DDB6"/></linearGradient></defs>
        <rect x="3" y="3" width="54" height="74" rx="6" fill="url(#cell)" stroke="#2F4426" stroke-width="2"/>
        <path d="M8 10c1-3 3-4 6-4h30" stroke="#FFFFFF" stroke-width="3" fill="none" stroke-linecap="round"/>
        <rect id="caption" x="9" y="16" width="42" height="52" rx="4" fill="#D6EAC9"/>
        </svg>

        """;
}
