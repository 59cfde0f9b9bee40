/// <summary>A place in the city where a parking, mega-ramp, racing or time-trial challenge is offered.</summary>
public class AcceptPoint : Component
{
    public LEVEL_MODE levelMode;

    public string[] tagFilter = [Tags.CarPlayer, Tags.CarBot, Tags.HumanPlayer];
}
