/// <summary>Reduced motion asked for on the command line: on for this launch, whatever the stored setting says.</summary>
public sealed class MotionPreference
{
    public bool forced;
}
