namespace VelmoraSDK;

/// <summary>Where the events of a run are kept beyond the game (the event log file). Called on the frame, so it must not block.</summary>
public interface IEventSink
{
    void Write(in TrackedEvent e);
}
