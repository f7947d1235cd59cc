namespace GlobeQuiz.Game.Rounds;

/// <summary>Names and tags the play scene's objects are found by.</summary>
public static class RoundTags
{
    /// <summary>Tag (and name) of the object that carries the round managers.</summary>
    public const string RoundManager = AnswerList.Panel_Button_Base.Round_Holder;

    public const string Root_Yaw = "Root_Yaw";
    public const string Root_Pitch = "Root_Pitch";
    public const string Root_Globe = "Root_Globe";
}
