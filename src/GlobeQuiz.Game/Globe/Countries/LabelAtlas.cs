using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// Where each country's name sits in a label atlas: one fixed cell per country id in a grid, the same in every
/// language, so switching the atlas's material switches every label at once. The texture path only names an atlas; its
/// texts come from <see cref="CountryLabelAtlases"/> (see "Label atlas" in docs/formats.md).
/// </summary>
public static class LabelAtlas
{
    public const int Width = 4096;
    public const int Columns = 8;
    public const int Rows = 25;
    public const int CellWidth = Width / Columns;
    public const int CellHeight = 80;
    public const int Height = Rows * CellHeight;
    public const string Folder = "labels/";

    /// <summary>Height of a label over its width, as the cell's.</summary>
    public const float Aspect = (float)CellHeight / CellWidth;

    /// <summary>A country's cell in atlas pixels, origin top left.</summary>
    public static UiRect CellRectOf(int countryId) =>
        new(countryId % Columns * CellWidth, countryId / Columns * CellHeight, CellWidth, CellHeight);

    public static DecalRegion RegionOf(int countryId)
    {
        int column = countryId % Columns, row = countryId / Columns;
        return new DecalRegion(
            (float)column * CellWidth / Width,
            (float)row * CellHeight / Height,
            (float)CellWidth / Width,
            (float)CellHeight / Height);
    }

    /// <summary>The atlas of a language index: <c>labels/&lt;locale&gt;.png</c>.</summary>
    public static string TexturePathOf(int languageIndex) => Folder + Languages.LocaleCodes[languageIndex] + ".png";

    /// <summary>The 13 atlas materials, by language index: unlit and blended, so only the lettering shows.</summary>
    public static Material[] CreateMaterials()
    {
        var materials = new Material[Languages.LocaleCodes.Count];
        for (int i = 0; i < materials.Length; i++)
        {
            materials[i] = new Material("Labels " + Languages.LocaleCodes[i])
            {
                TexturePath = TexturePathOf(i),
                Lit = false,
                Transparent = true,
            };
        }
        return materials;
    }
}
