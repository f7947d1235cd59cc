using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.Panels;

namespace GlobeQuiz.Tests.Game.Rounds.Panels;

/// <summary>A round manager with only the state the panels read, and a continue offer that counts.</summary>
internal sealed class FakeRound : GlobeRoundManager, IContinueOffer
{
    public int Offers { get; private set; }

    public void Offer_Continue() => Offers++;

    protected override int Round_BGM_Slot => 1;

    public bool Special { get; set; }

    public override bool Earns_Special_Clear => Special;

    protected override void Add_Scope_Big(int id)
    {
    }

    protected override void Add_Scope_Small(int id)
    {
    }
}
