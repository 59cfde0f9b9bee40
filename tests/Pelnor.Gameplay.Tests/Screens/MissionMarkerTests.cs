/*
 * Checks how the objective's marker finds its goal and its widgets, and what it writes beside the
 * arrow. The constructor boots the game, activates the in-game popup and spawns a camera with a
 * follow component and the marker, measuring from a player at the origin. The marker does its
 * setup about half a second after it is spawned, so the tests run 0.6 seconds before they rely on
 * it.
 */
namespace Pelnor.Gameplay.Tests;

/// <summary>The objective's mark in the heads-up display: over the goal, and labelled with twice the distance.</summary>
public sealed class MissionMarkerTests : GameTest
{
    private readonly ThirdPersonCamera follow = new();
    private readonly MissionMarker marker;
    private readonly SceneObject player = new("Player");

    public MissionMarkerTests()
    {
        Boot();
        Popups.Ingame.Object.Active = true;
        player.Spawn();
        follow.MainTarget = player.Transform;
        marker = new MissionMarker { thirdPersonCamera = follow };
        new SceneObject("Eye", new Camera(), follow, marker) { LocalPosition = new(0, 2, -10) }.Spawn();
        RunFrames();
    }

    private static UIArrow Arrow => Popups.Ingame.arrowUI!;

    [Fact]
    public void BeforeAnyQuestTheGoalStaysAndOnceOneIsTakenUpANewMarkerFindsItsGiver()
    {
        // No quest is current yet, so the delayed setup must leave this goal alone and only pick
        // up the arrow's image and text.
        marker.target = new Vector3(7, 0, 7);
        Run(0.6f);
        Assert.Equal(new Vector3(7, 0, 7), marker.target);
        Assert.Same(Arrow.img, marker.img);
        Assert.Same(Arrow.meter, marker.meterTxt);

        var quest = DataManager.Instance.questes!.GetQuestById(3)!;
        quest.questGiverLocation = new Vector3(40, 0, -12);
        QuestManager.Ins.currentQuest = quest;
        // The new marker takes over as Instance and looks for its goal afresh.
        var next = Spawn(new MissionMarker());
        Assert.Same(next, MissionMarker.Instance);
        // The goal is still zero at 0.4 seconds and set to the giver's place by 0.6.
        Run(0.4f);
        Assert.Equal(Vector3.Zero, next.target);
        Run(0.2f);
        Assert.Equal(quest.questGiverLocation, next.target);
    }

    [Fact]
    public void TheDistanceIsDoubledAndThePointerHidesWithinHalfAMetre()
    {
        Run(0.6f);
        // The label is twice the distance, so half a metre reads 1M. The pointer is still hidden
        // at exactly 0.5 and shown at 1.
        foreach (var (distance, text, shown) in new[] { (0f, "0M", false), (0.5f, "1M", false), (1f, "2M", true) })
        {
            marker.target = player.Transform.Position + new Vector3(distance, 0, 0);
            RunFrames(2);
            Assert.Equal((text, shown), (Arrow.meter!.Text, Arrow.arrow!.Active));
        }
    }

    [Fact]
    public void WithoutAFollowTargetTheIconStaysWhereItWas()
    {
        Run(0.6f);
        // The goal is 50 from the player, since 30 and 40 are the short sides of a right triangle,
        // so the label reads 100M.
        marker.target = new Vector3(30, 0, 40);
        RunFrames(2);
        var placed = Arrow.img!.Transform.Position;
        Assert.NotEqual(Vector3.Zero, placed);

        // The new goal is on the other side but just as far away. The icon must keep its place,
        // and the label still reads 100M.
        follow.MainTarget = null;
        marker.target = new Vector3(-30, 0, 40);
        RunFrames(2);
        Assert.Equal(placed, Arrow.img.Transform.Position);
        Assert.Equal("100M", Arrow.meter!.Text);
    }
}
