using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.State.Unplaced;

/// <summary>An older holder of the trophy screen's tables; it keeps its empty slots and does nothing.</summary>
public sealed class Load_Save_TrophyMode : Component
{
    public int[,] Trophy_status_tableInt = new int[50, 10];
    public List<string[]> csvData_TY_Name = new();
    public List<string[]> csvData_TY_filename = new();
    public List<string[]> csvData_TY_Cdn = new();
    public List<string[]> csvData_TY_Str = new();
    public List<string[]> csvData_TY_Sts = new();
    public string? csvFile_TY_Name;
    public string? csvFile_TY_filename;
    public string? csvFile_TY_Cdn;
    public string? csvFile_TY_Str;
    public string? csvFile_TY_Sts;
}
