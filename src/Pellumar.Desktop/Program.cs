// Pending: the command line.
return 0;
