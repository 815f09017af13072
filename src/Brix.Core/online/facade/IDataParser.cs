namespace QuillMoor.Online;

/// <summary>Receives the initial data, one address's reply at a time, in address order.</summary>
public interface IDataParser
{
    void ParseData(InitialDataResponse response);
}
