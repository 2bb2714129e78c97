namespace TeaserHouse.Desktop.Rendering;

/// <summary>Somewhere to run rasterizing off the frame loop.</summary>
public interface IJobQueue
{
    void Enqueue(Action job);
}
