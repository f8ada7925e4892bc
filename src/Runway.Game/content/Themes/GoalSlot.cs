/// <summary>A piece of the run's goal: which slot of the outfit it fills.</summary>
public enum GoalSlot
{
    Dress,
    Top,
    Bottom,
    Shoes,
}
