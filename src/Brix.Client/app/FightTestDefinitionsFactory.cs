using QuillMoor.BrixApplication;

namespace Brix.Client.App;

/// <summary>Makes the fight-test preset's definitions source (the developer tools provide it).</summary>
public delegate IDefinitionDownloader FightTestDefinitionsFactory(IDefinitionsSettings settings, IDefinitionsHttp http, DefinitionPaths paths, Func<double> realtime);
